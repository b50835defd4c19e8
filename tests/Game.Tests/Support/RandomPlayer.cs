using System.Numerics;
using Engine;
using Engine.UI;
using TestShared;

namespace Game.Tests.Support;

/// <summary>
/// A seeded player that only uses the pointer: taps live monsters and targets, visible buttons and anywhere at all,
/// two taps in one frame, press-drag-release, and waits of every length, so taps also land in fades, fly-ins,
/// the settlement's wait and the simulated ads. The same seed plays the same game; the last taps are kept for a report.
/// </summary>
public sealed class RandomPlayer
{
    const int Remembered = 40;
    const float Width = 540f, Height = 960f;

    readonly LayerWorld _w;
    readonly Random _random;
    readonly Action _afterFrame;
    readonly Queue<string> _recent = new();
    readonly List<Button> _buttons = [];

    /// <summary>A player for a world; <paramref name="afterFrame"/> runs after every frame it steps.</summary>
    public RandomPlayer(LayerWorld world, int seed, Action afterFrame)
    {
        _w = world;
        _random = new Random(seed);
        _afterFrame = afterFrame;
    }

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The last taps, oldest first, each with the frame it began in.</summary>
    public string Recent => string.Join("\n", _recent);

    /// <summary>Plays until at least <paramref name="frames"/> frames have been stepped.</summary>
    public void Play(int frames)
    {
        while (Frames < frames) Act();
    }

    void Act()
    {
        // In a level run most taps go at what is left of it, so runs are won and later levels reached.
        bool playing = map_manager.instance is { bGameing: true };
        int roll = _random.Next(100);
        if (roll < (playing ? 45 : 0)) TapLive();
        else if (roll < (playing ? 57 : 50)) TapButton();
        else if (roll < 67) Tap(RandomPoint(), "anywhere");
        else if (roll < 75) DoubleTap(RandomPoint(), RandomPoint());
        else if (roll < 85) Drag(RandomPoint(), RandomPoint(), _random.Next(2, 30));
        else Step(_random.Next(1, 120));
        Step(_random.Next(0, 40));
    }

    void TapLive()
    {
        var aims = prefab_map.instance?.list_monster.Where(LevelAims.IsLive).Select(LevelAims.Of).ToList();
        if (aims is not { Count: > 0 })
        {
            TapButton();
            return;
        }
        Tap(LevelAims.OnScreen(aims[_random.Next(aims.Count)]), "live");
    }

    void TapButton()
    {
        VisibleButtons(_buttons);
        if (_buttons.Count == 0)
        {
            Tap(RandomPoint(), "anywhere");
            return;
        }
        var button = _buttons[_random.Next(_buttons.Count)];
        var rect = ((RectTransform)button.Transform).ScreenRect();
        var jitter = new Vector2(rect.Width, rect.Height) * 0.2f * new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f);
        Tap(rect.Center + jitter, "button " + button.SceneObject.Name);
    }

    void Tap(Vector2 at, string what)
    {
        Remember(what, at);
        _w.Host.PointerDown(at);
        // Half the taps press and release within one frame.
        if (_random.Next(2) == 0) Step();
        _w.Host.PointerUp(at);
        Step();
    }

    void DoubleTap(Vector2 a, Vector2 b)
    {
        Remember("two taps in one frame", a, b);
        _w.Host.PointerDown(a);
        _w.Host.PointerUp(a);
        _w.Host.PointerDown(b);
        _w.Host.PointerUp(b);
        Step();
    }

    void Drag(Vector2 from, Vector2 to, int frames)
    {
        Remember("drag over " + frames + " frames", from, to);
        _w.Host.PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            _w.Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        _w.Host.PointerUp(to);
        Step();
    }

    void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _w.Step();
            Frames++;
            _afterFrame();
        }
    }

    Vector2 RandomPoint() => new(_random.NextSingle() * Width, _random.NextSingle() * Height);

    void Remember(string what, params Vector2[] points)
    {
        if (_recent.Count == Remembered) _recent.Dequeue();
        _recent.Enqueue("frame " + Frames + ": " + what + " at " + string.Join(" -> ", points.Select(p => $"({p.X:0},{p.Y:0})")));
    }

    /// <summary>Fills the list with the buttons a player could press now: shown, enabled, interactable, not faded out,
    /// and the first thing a tap at their centre meets.</summary>
    public static void VisibleButtons(List<Button> into)
    {
        into.Clear();
        var screen = new Rect(0, 0, Width, Height);
        foreach (var button in SceneObject.FindAll<Button>())
        {
            if (!button.IsActiveAndEnabled || !button.Interactable || button.Transform is not RectTransform rect) continue;
            var centre = rect.ScreenRect().Center;
            if (!screen.Contains(centre) || !Reachable(button)) continue;
            if (UiSystem.Raycast(centre, out _) is not { } hit || !hit.Transform.IsChildOf(button.Transform)) continue;
            into.Add(button);
        }
    }

    static bool Reachable(Button button)
    {
        for (var t = button.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group == null) continue;
            if (!group.Interactable || !group.BlocksRaycasts || group.Alpha <= 0f) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
