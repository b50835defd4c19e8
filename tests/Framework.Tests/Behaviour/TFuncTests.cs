/*
 * Checks the mixed helpers of TFunc: version ordering, editor detection, persistent objects and
 * enumeration names. Only the test for persistent objects starts the framework, because it needs
 * the manager as parent.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TFuncTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Parts compare as numbers, so 1.10 is above 1.9. More parts rank higher: 1.0 is below 1.0.0,
    /// and 1.2.3 is above 2.0. Null and empty come below "1", and a part that is no number counts
    /// as 0, making a.1 equal to 0.1.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.0", "1.0.0", -1)]
    [InlineData("", "1", -1)]
    [InlineData(null, "1", -1)]
    [InlineData("1", "", 1)]
    [InlineData("2.3.4", "2.3.4", 0)]
    [InlineData("a.1", "0.1", 0)]
    [InlineData("1.2.3", "2.0", 1)]
    [InlineData("0.5", "0.12", -1)]
    [InlineData("1.0.2", "1.0.10", -1)]
    public void VersionCompare_orders_version_texts(string? cur, string next, int expected)
        => Assert.Equal(expected, TFunc.VersionCompare(cur, next));

    [Fact]
    public void The_simulation_version_switches_on_the_editor_behaviour()
    {
        Assert.False(TFunc.IsEditor);
        Application.Version = "31.46.205";
        Assert.True(TFunc.IsEditorAndVersion);
        // The version must match as a whole; merely beginning with the simulation version is not
        // enough.
        Application.Version = "31.46.2050";
        Assert.False(TFunc.IsEditorAndVersion);
    }

    [Fact]
    public void Persistent_objects_go_under_the_manager()
    {
        _fw.Start();
        var manager = qx.instance!;
        var group = TFunc.DontDestroyCreate<WindowUGuiGroup>();
        // Without a given name the object is called "C_" plus the class name.
        Assert.Equal("C_WindowUGuiGroup", group.SceneObject.Name);
        Assert.Same(manager.Transform, group.Transform.Parent);
        var named = TFunc.DontDestroyCreate(typeof(WindowUGuiGroup), "Named");
        Assert.Equal("Named", named.SceneObject.Name);
    }

    public enum Mode { Off, On }

    [Fact]
    public void Enumerations_convert_to_and_from_their_names()
    {
        Assert.Equal("On", TFunc.ConvertEnumToString(Mode.On));
        // A value without a name converts to its number as text.
        Assert.Equal("5", TFunc.ConvertEnumToString((Mode)5));
        Assert.Equal(Mode.On, TFunc.ConvertStringToEnum<Mode>("On"));
        // Names are case-sensitive. A miss throws nothing: it gives Off, the zero value, and logs
        // a warning.
        Assert.Equal(Mode.Off, TFunc.ConvertStringToEnum<Mode>("on"));
        Assert.True(_fw.Logged(LogLevel.Warning, typeof(Mode).FullName + " is no has on"));
    }

    [Fact]
    public void Outside_the_editor_there_is_no_dialog_and_no_iPhone_version()
    {
        Assert.False(TFunc.DisplayDialog("t", "m", "ok"));
        Assert.False(TFunc.IsGreaterEqualVersion("1.0"));
    }
}
