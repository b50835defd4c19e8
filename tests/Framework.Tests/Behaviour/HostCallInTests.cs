using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class HostCallInTests : FrameworkTest
{
    private readonly QXManager _manager;

    public HostCallInTests()
    {
        CallInModule.Reset();
        Tripwire.iConstructed = 0;
        _manager = new SceneObject("C_QXManager").AddComponent<QXManager>();
    }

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
        _manager.PlatformCallBack($$"""["{{Module}}", "Nothing", []]""");

        Assert.Equal(1, CallInModule.iConstructed);
        Assert.Contains(ModuleEntry.Modules, m => m is CallInModule);
    }

    [Fact]
    public void A_framework_module_is_found_through_the_QX_retry()
    {
        _manager.PlatformCallBack("""["PackageCommon", "SetOrganicUserState", [true]]""");

        Assert.True(SDKConfig.instance.bOrganicUser);
        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Empty(log.Of(LogLevel.Error));
    }

    [Fact]
    public void Unknown_type_and_method_keep_their_warnings()
    {
        string noType = """["NoSuchModule", "Nothing", []]""", noMethod = $$"""["{{Module}}", "NoSuchMethod", []]""";

        _manager.PlatformCallBack(noType);
        _manager.PlatformCallBack(noMethod);

        Assert.True(log.Warned("QXManager PlatformCallBack type == null  By sJson:" + noType), log.Text);
        Assert.True(log.Warned("QXManager PlatformCallBack method == null  By sJson:" + noMethod), log.Text);
        Assert.Equal(0, CallInModule.iConstructed);
    }

    [Theory]
    [InlineData("Static")]
    [InlineData("Hidden")]
    [InlineData("HiddenToo")]
    [InlineData("get_iPriority")]
    public void Only_public_instance_methods_are_callable(string method)
    {
        _manager.PlatformCallBack($$"""["{{Module}}", "{{method}}", []]""");

        Assert.Empty(CallInModule.lCalls);
        Assert.True(log.Warned("QXManager PlatformCallBack method == null"), log.Text);
    }

    [Theory]
    [InlineData("""["System.IO.File", "Delete", ["x"]]""", "System.IO.File")]
    [InlineData("""["Framework.Tests.Support.Tripwire", "Touch", []]""", "Framework.Tests.Support.Tripwire")]
    [InlineData("""["Framework.Tests.Support.Tripwire", "Delete", ["x"]]""", "Framework.Tests.Support.Tripwire")]
    [InlineData("""["Framework.Tests.Support.AbstractCallInModule", "Touch", []]""", "Framework.Tests.Support.AbstractCallInModule")]
    [InlineData("""["QX.ModuleAbstract", "Shutdown", []]""", "QX.ModuleAbstract")]
    [InlineData("""["System.Diagnostics.Process", "Start", ["sh"]]""", "System.Diagnostics.Process")]
    public void A_type_that_is_no_module_is_refused_before_anything_is_constructed(string json, string fullName)
    {
        string marker = Path.Combine(Path.GetTempPath(), "x");
        bool bExisted = File.Exists(marker);

        _manager.PlatformCallBack(json);

        Assert.True(log.Errored($"Can not create module '{fullName}'."), log.Text);
        Assert.Equal(0, Tripwire.iConstructed);
        Assert.Equal(bExisted, File.Exists(marker));
        Assert.DoesNotContain(ModuleEntry.Modules, m => m.GetType().FullName == fullName);
    }

    [Theory]
    [InlineData("""["System.IO.File, System.Runtime", "Delete", ["x"]]""")]
    [InlineData("""["Framework.Tests.Support.CallInModule, Framework.Tests", "Nothing", []]""")]
    [InlineData("""["System.Collections.Generic.List`1[[System.Int32]]", "Clear", []]""")]
    public void Names_that_would_load_code_by_assembly_name_are_not_looked_up(string json)
    {
        _manager.PlatformCallBack(json);

        Assert.True(log.Warned("QXManager PlatformCallBack type == null"), log.Text);
        Assert.Empty(CallInModule.lCalls);
    }

    public static TheoryData<string> Malformed => new()
    {
        "",
        "not json",
        "{\"a\":1}",
        "[]",
        "\"PackageCommon\"",
        """["x",1,2,3,4]""",
        """["PackageCommon", "ExitGame"]""",
        """["PackageCommon", "ExitGame", [], 5]""",
        """[1, "ExitGame", []]""",
        """["PackageCommon", 2, []]""",
        """["PackageCommon", "ExitGame", "[]"]""",
        """["Framework.Tests.Support.CallInModule", "Take", ["5"]]""",
        """["Framework.Tests.Support.CallInModule", "Take", ["5", "7", "9"]]""",
        """["Framework.Tests.Support.CallInModule", "Take", ["5", "seven"]]""",
        """["Framework.Tests.Support.CallInModule", "Take", ["5", 99999999999]]""",
        """["Framework.Tests.Support.CallInModule", "Take", ["5", null]]""",
        """["Framework.Tests.Support.CallInModule", "onVideoCompleted", ["yes"]]""",
        """["Framework.Tests.Support.CallInModule", "Values", [1, 2, "{broken"]]""",
        """["Framework.Tests.Support.CallInModule", "Overloaded", [1]]""",
        """["Framework.Tests.Support.CallInModule", "Four", [1, 2, 3, 4]]""",
        """["Framework.Tests.Support.CallInModule", "Nothing", []] trailing""",
        "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_host_json_ends_with_an_error_line_holding_it(string json)
    {
        _manager.PlatformCallBack(json);

        Assert.Empty(CallInModule.lCalls);
        Assert.Contains(log.Of(LogLevel.Error), line => line.Contains("By sJson:" + json, StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_method_is_logged_with_the_json()
    {
        string json = $$"""["{{Module}}", "Throws", []]""";

        _manager.PlatformCallBack(json);

        Assert.True(log.Raised("call-in target broke"), log.Text);
        Assert.True(log.Errored("By sJson:" + json), log.Text);
    }
}
