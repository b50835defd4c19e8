using System.Numerics;
using Engine;
using Engine.UI;
using QX;
using TestShared;

namespace Game.Tests.Support;

/// <summary>The game scene started with its main layer shown and the first round built; helpers to reach the
/// shown windows, to tap screen points and buttons, and to count queued game events.</summary>
public sealed class LayerWorld : IDisposable
{
    public readonly GameWorld World;

    public LayerWorld(string? storedLocal = null, string? storedShop = null, string? folder = null)
    {
        World = new GameWorld(storedLocal, storedShop, folder);
        WallClock.Current = new FrameClock();
        World.StartScene();
        World.StepUntil(() => Layer != null && prefab_map.instance != null && map_manager.instance!.bGameing, "the main layer's first round");
        World.Step(10);
    }

    public HeadlessHost Host => World.Host;

    public MyLayerGame? Layer => Window<MyLayerGame>(EnumTable.window.LayerGame);

    public T? Window<T>(string name) where T : WindowLogic => qx.window.GetShowWindow(name)?.Logic as T;

    /// <summary>Steps until the window is shown and its opening fade has ended.</summary>
    public T Await<T>(string name) where T : WindowLogic
    {
        World.StepUntil(() => Window<T>(name) is { } w && w.Visible, name);
        World.Step(30);
        return Window<T>(name)!;
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.Step((int)MathF.Ceiling(seconds * 60f));

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 1200) => World.StepUntil(condition, what, maxFrames);

    public void Tap(Vector2 screen)
    {
        Host.PointerDown(screen);
        Host.Step();
        Host.PointerUp(screen);
        Host.Step();
    }

    public static Vector2 CentreOf(SceneObject node) => ((RectTransform)node.Transform).ScreenRect().Center;

    public void Press(SceneObject button) => Tap(CentreOf(button));

    /// <summary>Counts every dispatch of a game event from now on.</summary>
    public Func<int> Count(string eventId)
    {
        int n = 0;
        qx.events.On(eventId, _ => n++);
        return () => n;
    }

    public static double Gold => qx.pay.GetGold();

    public static int Reward(int row) => qx.config.dData!.TbLevel[row].reward;

    public void Dispose() => World.Dispose();
}
