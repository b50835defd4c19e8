using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Screens;

/// <summary>
/// Walks the player's screens once per language, through taps where a player taps (the language itself is chosen in
/// the settings' list), and records what each screen shows and every fault the screen check finds on it, by kind.
/// The windows the level flow raises (settlements, trial offers), the tips and the confirm dialog are opened as the
/// game opens them. Run once for every test of the class.
/// </summary>
public sealed class ScreenTour : IDisposable
{
    public enum Kind { Fit, Buttons, OnTop, Reopen, Language, Taps }

    /// <summary>Every fault by kind, each naming its screen and language.</summary>
    public readonly Dictionary<Kind, List<string>> Faults = Enum.GetValues<Kind>().ToDictionary(k => k, _ => new List<string>());

    /// <summary>Drawn font size of each caption by screen and node, then by language.</summary>
    public readonly Dictionary<(string Screen, string Node), Dictionary<string, float>> Sizes = new();

    /// <summary>Screens seen, as "screen [language]".</summary>
    public readonly List<string> Seen = [];

    public readonly TimeSpan Took;

    readonly LayerWorld _w;
    readonly ScreenCheck _check = new(ScreenCheck.Portrait);
    readonly HashSet<string> _keys;
    // Each language's texts, as labels show them (a label bound by name writes its blanks as no-break spaces).
    readonly Dictionary<string, HashSet<string>> _texts;
    readonly Transform _debugCanvas;
    readonly HashSet<string> _reported = [];
    string _lang = "";

    public ScreenTour()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _w = new LayerWorld();
        _debugCanvas = ModuleEntry.GetModuleInternal<DebugModule>().mainCanGo!.Transform;
        var rows = qx.config.dData!.TbLanguage.DataList;
        _keys = rows.Select(r => r.id!).ToHashSet(StringComparer.Ordinal);
        // The language list names every language in its own tongue; those names belong to all languages.
        _texts = MyNotifyLanguage.lLanguages.ToDictionary(code => code, code => rows.Where(r => r.id != "language")
            .Select(r => ((string?)r[code] ?? "").Replace("\\n", "\n", StringComparison.Ordinal)).Where(t => t.Length > 0)
            .SelectMany(t => new[] { t, t.Replace(" ", LanguageComp.sNoBreakSpace, StringComparison.Ordinal) }).ToHashSet(StringComparer.Ordinal));
        // A two-line entry, as a stack trace or a multi-line message leaves in the console.
        Log.Warning("A warning of two lines\nthe second line");
        try
        {
            foreach (string lang in MyNotifyLanguage.lLanguages) Walk(lang);
        }
        finally
        {
            Took = clock.Elapsed;
        }
    }

    public void Dispose() => _w.Dispose();

    void Walk(string lang)
    {
        ChooseLanguage(lang);
        _lang = lang;
        Look("main layer");
        TipOver("main layer");

        var settings = Open<MyNotifySettings>(() => Tap(Layer.Transform, "BtnSettings"), EnumTable.window.NotifySettings);
        Look("settings", settings.Transform);
        TipOver("settings");
        DialogOver("settings");
        Open<MyNotifyLanguage>(() => Tap(settings.Transform, "Panel/LayoutMusic/BtnLanguage"), "NotifyLanguage");
        StepUntil(() => SceneObject.FindAll<template_language>().Length == 12, "the language rows");
        _w.Step(3);
        Look("language list", Form("NotifyLanguage"));
        TipOver("language list");
        Close("NotifyLanguage", () => TapBackdrop(Form("NotifyLanguage").Find("btn_bg")!));
        Close(EnumTable.window.NotifySettings, () => Tap(settings.Transform, "Panel/BtnClose"));

        Shop();
        Wheel();

        foreach (var (name, window, data) in new (string, string, object?)[]
        {
            ("won settlement", EnumTable.window.LayerSettleWin, true),
            ("lost settlement", "LayerSettleFail", false),
            ("trial offer", EnumTable.window.LayerWeaponTrial, 2),
            ("keep offer", EnumTable.window.LayerWeapondFree, 2),
            ("new skin", EnumTable.window.LayerNewItem, 2),
        })
        {
            qx.window.ShowWindow(window, data, false);
            var form = Await(window);
            // The settlement shows its collect button after a pause.
            _w.StepSeconds(1.6f);
            Look(name, form);
            TipOver(name);
            DialogOver(name);
            qx.window.HideWindow(window);
            StepUntil(() => qx.window.GetShowWindow(window) == null, name + " to close");
        }

        DebugPages();
        _w.Step(30);
    }

    // The settings' language list, tapped as a player does.
    void ChooseLanguage(string lang)
    {
        if (qx.language.GetCustomLanguage() == lang) return;
        var settings = Open<MyNotifySettings>(() => Tap(Layer.Transform, "BtnSettings"), EnumTable.window.NotifySettings);
        Open<MyNotifyLanguage>(() => Tap(settings.Transform, "Panel/LayoutMusic/BtnLanguage"), "NotifyLanguage");
        StepUntil(() => SceneObject.FindAll<template_language>().Length == 12, "the language rows");
        _w.Step(3);
        var row = SceneObject.FindAll<template_language>().Single(r => r.key_language == lang);
        Press(row.Transform, "language row " + lang);
        StepUntil(() => qx.window.GetShowWindow("NotifyLanguage") == null, "the language list to close");
        Assert.Equal(lang, qx.language.GetCustomLanguage());
        Close(EnumTable.window.NotifySettings, () => Tap(settings.Transform, "Panel/BtnClose"));
    }

    void Shop()
    {
        List<string>? first = null;
        for (int opening = 1; opening <= 3; opening++)
        {
            var shop = Open<MyLayerShop>(() => Tap(Layer.Transform, "node_bottom/btn_shop"), EnumTable.window.LayerShop);
            string screen = "shop, opening " + opening;
            Look(screen, shop.Transform);
            var tree = ScreenCheck.ActiveTree(shop.Transform);
            if (first == null) first = tree;
            else if (ScreenCheck.TreeDifference(first, tree) is { Length: > 0 } diff) Fault(Kind.Reopen, screen, "differs from the first opening: " + diff);
            if (opening == 1)
            {
                // A level-locked skin, then a skin dearer than the gold held, bought.
                Press(Cell(8), "the locked skin");
                TipShown("tip over the shop (locked skin)");
                // Prizes of the wheel add up over the languages; the buy must still be short of gold.
                qx.pay.SetGold(0);
                Press(Cell(4), "a skin dearer than the gold");
                _w.Step(3);
                Press(shop.Transform.Find("Offer/node_content/btn_money")!, "the buy button");
                TipShown("tip over the shop (gold short)");
                DialogOver("shop");
            }
            Close(EnumTable.window.LayerShop, () => Tap(shop.Transform, "btn_return"));
        }
    }

    static Transform Cell(int id) => SceneObject.FindAll<template_shop_render>().First(c => c.table?.id == id).Transform;

    void Wheel()
    {
        var wheel = Open<MyNotifyDialCircle>(() => Tap(Layer.Transform, "node_bottom/btn_turn"), EnumTable.window.NotifyDialCircle);
        Look("wheel", wheel.Transform);
        TipOver("wheel");
        DialogOver("wheel");
        Tap(wheel.Transform, "Panel/node_btn/btn_ad_free_turn");
        StepUntil(() => wheel.IsPlaying, "the wheel to turn", 300);
        _w.Step(20);
        Look("wheel, turning", wheel.Transform);
        StepUntil(() => qx.window.GetShowWindow(EnumTable.window.NotifyDialCircle) == null, "the wheel to stop and close", 900);
        _w.Step(60);
        // What the prize brought up goes away before the next screen.
        foreach (var shown in new[] { "NotifyAddInsList", "TipHint", "DialogNotify" })
            if (qx.window.GetShowWindow(shown) != null) qx.window.HideWindow(shown);
        _w.Step(10);
    }

    void DebugPages()
    {
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        _w.Tap(LayerWorld.CentreOf(debug.miniPanel!.SceneObject));
        _w.Step(3);
        var main = debug.mainPanel!.SceneObject.GetComponent<DebugPanelMainPanel>()!;
        var sdk = main.lPages.OfType<DebugPageSDK>().Single();
        foreach (var sub in sdk.lSubPages)
        {
            TapCaption(sdk.Transform.Find("LayoutTop")!, sub.sName);
            Look("debug " + sub.sName, main.Transform);
        }
        var info = sdk.lSubPages.OfType<DebugPageInfo>().Single();
        TapCaption(sdk.Transform.Find("LayoutTop")!, info.sName);
        foreach (var (caption, overlay) in new (string, Func<DebugSubPageBase?>)[]
        {
            ("切换", () => info.page_language), ("查看本地", () => info.page_localStorage), ("查看统计", () => info.page_MobClick),
            ("查看表格", () => info.page_table), ("查看节点", () => info.page_nodeTreeView),
        })
        {
            TapCaption(info.Transform, caption);
            var page = overlay()!;
            Look("debug " + page.SceneObject.Name, page.Transform);
            if (page is DebugPageNodeTreeView tree)
            {
                var row = tree.SceneObject.GetComponentsInChildren<NodeTreeViewItemNode>()
                    .First(r => r.itemData is NodeTreeViewItemData { go: { } go } && EngineObject.IsAlive(go));
                tree.OnNodeImgPointerClick(row, (NodeTreeViewItemData)row.itemData!);
                _w.Step(3);
                Look("debug node info", tree.page_nodeInfo!.Transform);
                TapCaption(tree.page_nodeInfo.Transform, "关闭");
            }
            TapCaption(page.Transform, "关闭");
        }
        foreach (var page in main.lPages.Where(p => p is not DebugPageSDK))
        {
            TapCaption(main.Transform.Find("Layout/Layout_Top")!, page.sName);
            Look("debug " + page.sName, main.Transform);
        }
        TapCaption(main.Transform.Find("Layout/Layout_Top")!, sdk.sName);
        Tap(main.Transform, "Layout/Layout_Top/CloseBtn/btn_close");
        _w.Step(3);
    }

    MyLayerGame Layer => _w.Layer!;

    void StepUntil(Func<bool> condition, string what, int maxFrames = 1200) => _w.StepUntil(condition, $"[{_lang}] {what}", maxFrames);

    T Open<T>(Action tap, string window) where T : WindowLogic
    {
        tap();
        Await(window);
        return _w.Window<T>(window)!;
    }

    Transform Await(string window)
    {
        StepUntil(() => qx.window.GetShowWindow(window)?.Logic is { Visible: true }, window);
        _w.Step(30);
        return Form(window);
    }

    static Transform Form(string window) => qx.window.GetShowWindow(window)!.Logic!.Transform;

    void Close(string window, Action tap)
    {
        tap();
        StepUntil(() => qx.window.GetShowWindow(window) == null, window + " to close");
        _w.Step(5);
    }

    void Tap(Transform root, string path) => Press(root.Find(path) ?? throw new InvalidOperationException("no " + path + " under " + root.SceneObject.Name), path);

    void TapCaption(Transform root, string caption)
    {
        var button = root.SceneObject.GetComponentsInChildren<Button>()
            .First(b => b.SceneObject.GetComponentsInChildren<Text>().Any(t => t.Content == caption));
        Press(button.Transform, "the button " + caption);
        _w.Step(3);
    }

    // A tap at the button's centre, as a finger gives it. One that misses is a fault; the button is then clicked
    // straight away so that the tour goes on.
    void Press(Transform button, string what)
    {
        AwaitClickMask();
        var centre = LayerWorld.CentreOf(button.SceneObject);
        var hit = EventSystem.GraphicAt(centre);
        if (hit != null && hit.Transform.IsChildOf(button))
        {
            _w.Tap(centre);
            return;
        }
        Fault(Kind.Taps, "", $"[{_lang}] a tap on {what} ({ScreenCheck.PathOf(button)}) goes to {(hit == null ? "nothing" : ScreenCheck.PathOf(hit.Transform))}");
        button.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        _w.Step();
    }

    // A tap beside the panel, on the backdrop that closes the window.
    void TapBackdrop(Transform backdrop)
    {
        AwaitClickMask();
        var r = ((RectTransform)backdrop).ScreenRect();
        for (float v = 0.05f; v < 1f; v += 0.1f)
        {
            var point = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * v);
            if (EventSystem.GraphicAt(point) is { } hit && hit.Transform.IsChildOf(backdrop))
            {
                _w.Tap(point);
                return;
            }
        }
        Fault(Kind.Taps, "", $"[{_lang}] no point of {ScreenCheck.PathOf(backdrop)} takes a tap");
        backdrop.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
    }

    // A player waits out the click mask a window puts up while it opens or pays out.
    void AwaitClickMask()
    {
        _w.Step();
        StepUntil(() => qx.ui.TClickMask.Instance.bIsGlobalClickEnable, "the click mask to go", 600);
    }

    void TipOver(string screen)
    {
        AwaitClickMask();
        qx.ui.Tip("MoneyNotEnough");
        TipShown("tip over the " + screen);
    }

    // Once the tip has popped up to its full size, and while it still holds still.
    void TipShown(string screen)
    {
        StepUntil(() => qx.window.GetShowWindow("TipHint")?.Logic is { Visible: true } tip && tip.Transform.LocalScale.X >= 1f, "the tip");
        var tip = Form("TipHint");
        Look(screen, tip);
        if (_check.OnTop($"{screen} [{_lang}]", tip) is { } fault) Fault(Kind.OnTop, screen, fault);
        StepUntil(() => qx.window.GetShowWindow("TipHint") == null, "the tip to go", 600);
    }

    void DialogOver(string screen)
    {
        AwaitClickMask();
        qx.ui.ShowDialogNotify("NoEnough");
        var dialog = Await("DialogNotify");
        Look("confirm dialog over the " + screen, dialog);
        if (_check.OnTop($"confirm dialog over the {screen} [{_lang}]", dialog) is { } fault) Fault(Kind.OnTop, screen, fault);
        Close("DialogNotify", () => Tap(dialog, "Panel/Buttons/BtnConfirm"));
    }

    // Checks what is drawn now; the sizes of texts under the window root (or of the whole screen) are kept for comparison.
    void Look(string screen, Transform? root = null)
    {
        Seen.Add($"{screen} [{_lang}]");
        string where = $"{screen} [{_lang}]";
        var texts = ScreenCheck.VisibleTexts();
        // The debug panel's tabs and switches are laid out to fill their boxes; only the game's captions keep margins.
        var captions = texts.Where(t => !t.Graphic.Transform.IsChildOf(_debugCanvas));
        foreach (var f in ScreenCheck.Overflows(where, texts).Concat(ScreenCheck.CrowdedCaptions(where, captions))) Fault(Kind.Fit, screen, f);
        foreach (var f in _check.ButtonFaults(where)) Fault(Kind.Buttons, screen, f);
        var current = _texts[_lang];
        foreach (var t in texts)
        {
            if (_keys.Contains(t.Shown.Trim()) && qx.language.Get(t.Shown.Trim()) != t.Shown.Trim())
                Fault(Kind.Language, screen, $"{where}: {t.Path} shows the key \"{t.Shown}\"");
            bool translated = Translates(current, t.Shown);
            // The debug panel is written in its own fixed words, in no player's language.
            if (!translated && !t.Graphic.Transform.IsChildOf(_debugCanvas) && _texts.FirstOrDefault(p => Translates(p.Value, t.Shown)).Key is { } other)
                Fault(Kind.Language, screen, $"{where}: {t.Path} shows \"{t.Shown}\", a text of {other}");
            if (root != null && !t.Graphic.Transform.IsChildOf(root)) continue;
            // Only captions that come from the language table are compared between languages, not counts or prizes.
            if (!translated) continue;
            var key = (screen, t.Path);
            if (!Sizes.TryGetValue(key, out var byLang)) Sizes[key] = byLang = new Dictionary<string, float>();
            byLang[_lang] = t.DrawnSize;
        }
    }

    // The text itself, or one followed by a blank and more ("LEVEL" + " " + the level).
    static bool Translates(HashSet<string> texts, string shown) =>
        texts.Contains(shown) || texts.Any(c => shown.StartsWith(c + " ", StringComparison.Ordinal) || shown.StartsWith(c + LanguageComp.sNoBreakSpace, StringComparison.Ordinal));

    // The same fault on later screens of one language is told once.
    void Fault(Kind kind, string screen, string message)
    {
        int at = message.IndexOf(": ", StringComparison.Ordinal);
        string body = at >= 0 ? message[(at + 2)..] : message;
        if (_reported.Add($"{kind}|{_lang}|{body}")) Faults[kind].Add(message.Contains('[') ? message : $"{screen} [{_lang}]: {message}");
    }
}
