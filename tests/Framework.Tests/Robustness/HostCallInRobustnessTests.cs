/*
 * Feeds JSON texts to PlatformCallBack and judges the outcome by its traces: the log lines, the
 * calls noted in CallInModule.lCalls and the constructions counted in Tripwire.iConstructed. Both
 * recorders are static, so the constructor resets them before it builds a manager, and xUnit does
 * that anew for each test row. The tests take the ways a call can fail in turn: a type that is
 * refused, a type name that is not resolved, a text or argument list that does not fit, a target
 * that throws, and a method that is not found.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

/// <summary>What the host sends is outside input: only module types are touched, and nothing raises.</summary>
public sealed class HostCallInRobustnessTests : FrameworkTest
{
    private readonly QXManager _manager;

    public HostCallInRobustnessTests()
    {
        CallInModule.Reset();
        Tripwire.iConstructed = 0;
        _manager = new SceneObject("C_QXManager").AddComponent<QXManager>();
    }

    private const string Module = "Framework.Tests.Support.CallInModule";

    /// <summary>
    /// Each row pairs a call with the full type name that the refusal must quote. The types can be
    /// resolved, so these calls end in "Can not create module" and not in the "type == null"
    /// warning of the next test.
    /// </summary>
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
        // A refused type must not remain registered either, so the live module list is searched by
        // the runtime type's full name.
        Assert.DoesNotContain(ModuleEntry.Modules, m => m.GetType().FullName == fullName);
    }

    /// <summary>
    /// The second row names the real CallInModule, only with its assembly added, so the form of the
    /// name alone decides that the lookup yields null.
    /// </summary>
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

    /// <summary>
    /// The rows fail at different depths: texts that are no JSON array, arrays without exactly
    /// three elements, elements of the wrong kind, and well-formed calls whose arguments do not fit
    /// the method by count, type or range. For example, 99999999999 is above 2147483647, the
    /// largest int.
    /// </summary>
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
        // The whole text must come back unchanged after "By sJson:", so a rejected call can be
        // identified from the log alone. The comparison is ordinal, so culture rules cannot hide a
        // difference.
        Assert.Contains(log.Of(LogLevel.Error), line => line.Contains("By sJson:" + json, StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_method_is_logged_with_the_json()
    {
        // With two dollar signs, only doubled braces interpolate, so the brackets and quotes of
        // the JSON can stand as they are.
        string json = $$"""["{{Module}}", "Throws", []]""";

        _manager.PlatformCallBack(json);

        Assert.True(log.Raised("call-in target broke"), log.Text);
        Assert.True(log.Errored("By sJson:" + json), log.Text);
    }

    /// <summary>
    /// The type resolves for these rows, so the warning has to be the one about the method. An
    /// empty call list shows that nothing ran before it was given.
    /// </summary>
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
}
