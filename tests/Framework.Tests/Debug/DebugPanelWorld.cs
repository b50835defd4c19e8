/*
 * Supplies the debug panel tests with a running framework, helpers that open pages and locate
 * controls, and two page types that probe page discovery. The helpers build on each other: Console
 * uses Page, Page uses Open, and Open shows the window if needed and steps a frame. Disposing the
 * world shuts the framework down.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Debug;

/// <summary>A started framework in debug mode with its badge built, and short ways to reach the panel's parts.</summary>
public sealed class DebugPanelWorld : IDisposable
{
    public readonly FrameworkHost fw = new();
    public readonly DebugModule debug;

    public DebugPanelWorld()
    {
        fw.Start();
        debug = ModuleEntry.GetModuleInternal<DebugModule>();
        // Three frames let the badge be built before a test reads it. The log is cleared
        // afterwards, so lines from the start do not enter the counts.
        fw.Step(3);
        debug.ClearLog();
    }

    public DebugPanelMiniPanel Mini => debug.miniPanel!.SceneObject.GetComponent<DebugPanelMiniPanel>()!;
    public DebugPanelMainPanel? Main => debug.mainPanel?.SceneObject.GetComponent<DebugPanelMainPanel>();

    public DebugPanelMainPanel Open()
    {
        // onTogglePanel would close a window that is already open, so it is called just when the
        // window is missing or hidden. This makes Open repeatable.
        if (Main == null || !Main.SceneObject.ActiveSelf) debug.onTogglePanel();
        fw.Step();
        return Main!;
    }

    public T Page<T>() where T : DebugPageBase => Open().lPages.OfType<T>().Single();

    public DebugPageConsole Console()
    {
        var main = Open();
        var console = Page<DebugPageConsole>();
        main.OnPageTabClick(console);
        fw.Step(2);
        return console;
    }

    public static Vector2 Centre(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        // Corners 0 and 2 are diagonal, so their mean is the centre wherever the pivot lies: (0,0)
        // and (100,40) give (50,20).
        return RectTransform.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    public static IEnumerable<string> TabCaptions(Transform container)
    {
        for (int i = 0; i < container.ChildCount; i++)
            yield return container.GetChild(i).Find("text_title")!.SceneObject.GetComponent<Text>()!.Content;
    }

    public void Dispose() => fw.Dispose();
}

/// <summary>A page the panel finds by its base alone.</summary>
public sealed class DebugPageProbe : DebugPageBase
{
    public override string sName => "Probe";
    public override int iOrder => 7;
    public override EleNode GetNode() => new("Page_Probe");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}

/// <summary>A sub-page outside the SDK page's list: never a tab anywhere.</summary>
public sealed class DebugPageStray : DebugSubPageBase
{
    public override string sName => "Stray";
    public override int iOrder => -1;
    public override EleNode GetNode() => new("Page_Stray");
    public override Dictionary<string, EleStyle> GetStyles() => new();
}
