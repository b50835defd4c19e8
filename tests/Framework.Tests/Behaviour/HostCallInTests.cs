/*
 * Drives PlatformCallBack with JSON of the form [type, method, arguments] and checks how it finds
 * the module type, creates the module, converts the arguments and logs. CallInModule records its
 * calls in static members, which the assertions read back. The manager is added to a scene object
 * without starting the whole framework.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class HostCallInTests : FrameworkTest
{
    private readonly QXManager _manager;

    public HostCallInTests()
    {
        // Static records outlive the test instance, so they are reset before each test; otherwise
        // call lists and construction counts would carry over.
        CallInModule.Reset();
        Tripwire.iConstructed = 0;
        _manager = new SceneObject("C_QXManager").AddComponent<QXManager>();
    }

    /// <summary>
    /// The full name with its namespace, as the type is looked up by the text in the message.
    /// </summary>
    private const string Module = "Framework.Tests.Support.CallInModule";

    [Fact]
    public void Call_is_logged_and_reaches_the_module_method_with_converted_arguments()
    {
        string json = $$"""["{{Module}}", "Take", ["5", "7"]]""";

        _manager.PlatformCallBack(json);

        Assert.Equal(["Take(5,7)"], CallInModule.lCalls);
        Assert.True(log.Informed("QXManager PlatformCallBack::" + json));
        Assert.Empty(log.Of(LogLevel.Error));
    }

    /// <summary>
    /// Conversion follows the parameter type and not the JSON type: "5" and 5 both arrive as the
    /// integer 5, and "false" as a boolean. An object fills a structured parameter, here shown as
    /// gold:3.
    /// </summary>
    [Theory]
    [InlineData("""["5", 7]""", "Take(5,7)", "Take")]
    [InlineData("""[5, "7"]""", "Take(5,7)", "Take")]
    [InlineData("""[true]""", "onVideoCompleted(True)", "onVideoCompleted")]
    [InlineData("""["false"]""", "onVideoCompleted(False)", "onVideoCompleted")]
    [InlineData("""[2.5, "12", {"sId":"gold","iCount":3}]""", "Values(2.5,12,gold:3)", "Values")]
    [InlineData("""[]""", "Nothing()", "Nothing")]
    public void Arguments_convert_from_their_text(string arguments, string call, string method)
    {
        _manager.PlatformCallBack($$"""["{{Module}}", "{{method}}", {{arguments}}]""");

        Assert.Equal([call], CallInModule.lCalls);
    }

    [Fact]
    public void A_module_that_does_not_exist_yet_is_created_first()
    {
        _manager.PlatformCallBack($$"""["{{Module}}", "Nothing", []]""");
        // The repeated call must reuse the first module, which keeps the construction count at 1.
        _manager.PlatformCallBack($$"""["{{Module}}", "Nothing", []]""");

        Assert.Equal(1, CallInModule.iConstructed);
        Assert.Contains(ModuleEntry.Modules, m => m is CallInModule);
    }

    [Fact]
    public void A_framework_module_is_found_through_the_QX_retry()
    {
        // The short name carries no namespace. The empty warning list below shows that a first
        // lookup that misses is not reported when the retry succeeds.
        _manager.PlatformCallBack("""["PackageCommon", "SetOrganicUserState", [true]]""");

        Assert.True(SDKConfig.instance.bOrganicUser);
        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Empty(log.Of(LogLevel.Error));
    }

    [Theory]
    [InlineData("""["AdsCommon", "onFullscreenAdsCompleted", [true]]""")]
    [InlineData("""["AdsCommon", "onVideoCompleted", [false]]""")]
    [InlineData("""["PackageCommon", "SetOrganicUserState", [true]]""")]
    [InlineData("""["PackageCommon", "ExitGame", []]""")]
    public void The_hosts_own_call_ins_name_module_types(string json)
    {
        _manager.PlatformCallBack(json);

        // Only these two lookup failures are ruled out; a call that logs something else still
        // passes. The captured log is the failure message.
        Assert.False(log.Warned("type == null"), log.Text);
        Assert.False(log.Errored("Can not create module"), log.Text);
    }

    [Fact]
    public void Unknown_type_and_method_keep_their_warnings()
    {
        string noType = """["NoSuchModule", "Nothing", []]""", noMethod = $$"""["{{Module}}", "NoSuchMethod", []]""";

        _manager.PlatformCallBack(noType);
        _manager.PlatformCallBack(noMethod);

        Assert.True(log.Warned("QXManager PlatformCallBack type == null  By sJson:" + noType), log.Text);
        Assert.True(log.Warned("QXManager PlatformCallBack method == null  By sJson:" + noMethod), log.Text);
        // The missing method is noticed before a module is built, so a bad method name leaves no
        // module behind.
        Assert.Equal(0, CallInModule.iConstructed);
    }

}
