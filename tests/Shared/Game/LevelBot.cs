using System.Numerics;
using Engine;
using Game;
using QX;

namespace TestShared;

/// <summary>A player on a fresh install, through real pointer events only: taps the live monster or target nearest the fist,
/// waits for the attack to end, collects every settlement and declines every trial. Every frame goes through the given
/// step, so a caller can time or inspect each one; a level not won in time throws.</summary>
internal sealed class LevelBot(HeadlessHost host, Action? step = null)
{
    public const int MaxTaps = 12;
    public const float MaxSecondsPerLevel = 90f;

    readonly Action _step = step ?? (() => host.Step());

    /// <summary>Taps of the last level played.</summary>
    public int Taps { get; private set; }

    /// <summary>Plays the current level until its settlement window shows.</summary>
    public void PlayLevel(int level)
    {
        float start = GameTime.Time;
        Taps = 0;
        while (Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) == null)
        {
            DeclineTrial();
            Check(GameTime.Time - start < MaxSecondsPerLevel, "level " + level + " not won within " + MaxSecondsPerLevel + " s");
            var target = LevelAims.NearestLive();
            if (!map_manager.instance!.bGameing || (target == null && prefab_fist.instance?.catchObject == null))
            {
                _step();
                continue;
            }
            // With nothing left alive, what the fist still holds is thrown ahead so the level can end.
            var aim = target ?? prefab_fist.instance!.Transform.Position + new Vector3(0, 0, 12f);
            Check(++Taps <= MaxTaps, "level " + level + " not won within " + MaxTaps + " taps");
            Tap(LevelAims.OnScreen(aim));
            StepUntil(() => !map_manager.instance!.bAttacking, "the attack to end", 900);
            Step(30);
        }
    }

    /// <summary>Collects the shown settlement and waits for its window to close.</summary>
    public void Collect()
    {
        StepUntil(() => Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) is { Visible: true }, EnumTable.window.LayerSettleWin);
        Step(30);
        var win = Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin)!;
        StepUntil(() => win.btn_get!.ActiveSelf, "the collect button");
        Step(10);
        Press(win.btn_get!);
        StepUntil(() => Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) == null, "the settlement to close");
    }

    /// <summary>Steps until the round after the given level stands.</summary>
    public void AwaitNextRound(int level)
    {
        StepUntil(() => prefab_map.instance is { } map && map.list_monster.Count > 0 && map_manager.instance!.bGameing
                        && config_local.instance.unlock_level == level + 1, "level " + (level + 1));
        Step(20);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _step();
    }

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 1200)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; !condition(); i++)
        {
            Check(i < maxFrames && clock.Elapsed.TotalSeconds < 30, "timed out waiting for " + what);
            _step();
        }
    }

    public void Tap(Vector2 screen)
    {
        host.PointerDown(screen);
        _step();
        host.PointerUp(screen);
        _step();
    }

    void Press(SceneObject button) => Tap(((Engine.UI.RectTransform)button.Transform).ScreenRect().Center);

    static T? Window<T>(string name) where T : WindowLogic => qx.window.GetShowWindow(name)?.Logic as T;

    static void Check(bool condition, string message)
    {
        if (!condition) throw new InvalidOperationException(message);
    }

    void DeclineTrial()
    {
        if (Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial) is not { Visible: true } offer) return;
        Step(30);
        Press(offer.Transform.Find("Panel/btn_thanks")!.SceneObject);
        StepUntil(() => Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial) == null, "the trial offer to close");
    }
}
