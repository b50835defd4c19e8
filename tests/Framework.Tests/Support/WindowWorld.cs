using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Support;

/// <summary>A started framework over a temp content folder holding the built-in window templates, the language and
/// sound tables, and the window rows and templates a test adds.</summary>
public sealed class WindowWorld : IDisposable
{
    public readonly FrameworkHost fw;
    public readonly TempContent content;
    public readonly List<object> lRows = new();
    public readonly RecordingAudio audio = new();
    readonly string _sGameContent;

    public WindowWorld()
    {
        fw = new FrameworkHost(loadFrames: 0);
        _sGameContent = Content.Root.RootPath;
        content = new TempContent();
        foreach (string file in new[]
                 {
                     "prefab/module/common/TipHint.json", "prefab/module/common/DialogNotify.json", "ui/common/common_ui.png",
                     "ui/common/common_ui.sheet.json", "config/table/tblanguage.json", "config/table/tbaudio.json",
                 })
            Copy(file);
        foreach (string file in Directory.GetFiles(Path.Combine(_sGameContent, "audio/common")))
            Copy(Path.GetRelativePath(_sGameContent, file));
        Engine.Audio.AudioDevice.Backend = audio;
        // Other tests point the binding's button seam at their own recorder; windows need the real one.
        TButtonBinding.Install();
    }

    void Copy(string file) => content.Add(file, File.ReadAllBytes(Path.Combine(_sGameContent, file)));

    /// <summary>A window row; type 0 Scene, 1 Persist, 2 TopPersist.</summary>
    public WindowWorld Row(string id, string path, string logic, int type = 0, int more = 0, int order = 0, int bDestroy = 0)
    {
        lRows.Add(new { id, type, more, des = "", customClassName = logic, order, path, bDestroy });
        return this;
    }

    /// <summary>Writes a window template: a full-screen root with a button "BtnOk" and whatever <paramref name="build"/> adds.</summary>
    public WindowWorld Template(string path, Action<SceneObject>? build = null, int canvasOrder = 0)
    {
        var root = new SceneObject(path[(path.LastIndexOf('/') + 1)..], typeof(RectTransform));
        if (canvasOrder != 0) root.AddComponent<Canvas>().SortingOrder = canvasOrder;
        var btn = new SceneObject("BtnOk", typeof(RectTransform));
        btn.Transform.SetParent(root.Transform, false);
        ((RectTransform)btn.Transform).SizeDelta = new Vector2(200, 80);
        btn.AddComponent<Image>();
        btn.AddComponent<Button>();
        build?.Invoke(root);
        content.Add(path + ".json", PrefabFile.Write(root));
        EngineObject.DestroyImmediate(root);
        return this;
    }

    public void Start()
    {
        content.Table("tbwindow", lRows.ToArray());
        fw.Start();
    }

    public WindowCommon window => ModuleEntry.GetModuleInternal<WindowCommon>();

    public void Step(int frames = 1) => fw.Host.Step(frames);

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600) =>
        Assert.True(fw.Host.StepUntil(condition, maxFrames, wallSeconds: 10), "timed out waiting for " + what);

    /// <summary>Steps until the window of that serial is open, and answers its form.</summary>
    public IWindowForm OpenForm(int serialId)
    {
        StepUntil(() => window.GetWindowForm(serialId) != null, "window " + serialId);
        return window.GetWindowForm(serialId)!;
    }

    public T Logic<T>(int serialId) where T : WindowLogic => (T)OpenForm(serialId).Logic!;

    public bool Logged(LogLevel level, string text) => fw.Logged(level, text);

    public ManualClock clock => (ManualClock)WallClock.Current;

    public void Dispose()
    {
        Engine.Audio.AudioDevice.Backend = null!;
        GameTime.TimeScale = 1f;
        fw.Dispose();
        content.Dispose();
    }
}

/// <summary>An audio backend that plays nothing and remembers the clips it was asked to play.</summary>
public sealed class RecordingAudio : Engine.Audio.AudioBackendBase
{
    public readonly List<string> lPlayed = new();

    protected override bool OnPlay(Voice voice)
    {
        lPlayed.Add(voice.Clip.Name);
        return true;
    }
}

/// <summary>A window logic that records its hooks.</summary>
public class ProbeWindow : WindowLogic
{
    public readonly List<string> lCalls = new();
    public int iClicks;
    public Func<ProbeWindow, bool>? funcHideOnUpdate;

    public int Count(string sHook) => lCalls.Count(c => c == sHook);

    public override void OnInit(object? userData) { lCalls.Add("OnInit"); base.OnInit(userData); }
    public override void OnOpen(object? userData) { lCalls.Add("OnOpen"); base.OnOpen(userData); }
    public override void OnShow(object? userData) => lCalls.Add("OnShow");
    public override void OnClose(bool isShutdown, object? userData) { lCalls.Add("OnClose"); base.OnClose(isShutdown, userData); }
    public override void OnRecycle() => lCalls.Add("OnRecycle");
    public override void OnPause() { lCalls.Add("OnPause"); base.OnPause(); }
    public override void OnResume() { lCalls.Add("OnResume"); base.OnResume(); }
    public override void OnCover() => lCalls.Add("OnCover");
    public override void OnReveal() => lCalls.Add("OnReveal");

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        lCalls.Add("OnUpdate");
        if (funcHideOnUpdate?.Invoke(this) == true) Hide(null);
    }

    public void onClick_BtnOk() => iClicks++;

    public object? Data => userData;
}

/// <summary>A probe that ignores pause and cover, as the tip does.</summary>
public sealed class IgnoringProbeWindow : ProbeWindow
{
    public override bool IsIgnorePauseCover => true;
}

/// <summary>A probe whose opening hook throws.</summary>
public sealed class ThrowingProbeWindow : ProbeWindow
{
    public override void OnShow(object? userData) => throw new InvalidOperationException("probe broke");
}
