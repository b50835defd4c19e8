namespace QX;

/// <summary>The window manager; it owns the persistent group canvases.</summary>
public sealed class WindowCommon : ModuleAbstract, IWindowCommon
{
    WindowUGuiGroup? persistCanvas, topPersistCanvas;

    public WindowCommon()
    {
        persistCanvas = CreateCanvas("PersistCanvas", 2);
        topPersistCanvas = CreateCanvas("SimulationCanvas", 3);
        bInitEnd = true;
    }

    /// <summary>The top persistent canvas; the debug panel and the ad simulation put their objects under it.</summary>
    public WindowUGuiGroup? TopPersistCanvas => topPersistCanvas;
    public WindowUGuiGroup? PersistCanvas => persistCanvas;

    static WindowUGuiGroup CreateCanvas(string sName, int iDepth)
    {
        var group = TFunc.DontDestroyCreate<WindowUGuiGroup>(sName);
        group.iDepth = iDepth;
        return group;
    }

    public override void Shutdown()
    {
        persistCanvas = topPersistCanvas = null;
        base.Shutdown();
    }
}
