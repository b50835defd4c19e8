/*
 * Drives the settings dialog and the language list through their button handlers and checks what
 * the scene, the current language and local storage hold afterwards. xUnit builds a new instance
 * of the class for each test, so each one starts its own world in the field initializer and
 * disposes it at the end. Windows and rows arrive over frames, so a test opens them through the
 * stepping helpers before it touches anything.
 */
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Settings;

/// <summary>The settings dialog and the language list over the real content.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The wait ends only once the window's logic is a T, which the cast at the end relies on. The
    /// logic is looked up again after three further frames.
    /// </summary>
    T Open<T>(string name) where T : WindowLogic
    {
        qx.window.ShowWindow(name);
        _world.StepUntil(() => qx.window.GetShowWindow(name)?.Logic is T, name);
        _world.Step(3);
        return (T)qx.window.GetShowWindow(name)!.Logic!;
    }

    /// <summary>
    /// Invokes the handler directly, so no hit test or pointer is involved. A wrong path throws a
    /// null reference here.
    /// </summary>
    static void Click(Component owner, string path) => owner.Transform.Find(path)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

    void OpenList()
    {
        Open<MyNotifyLanguage>("NotifyLanguage");
        _world.StepUntil(() => Rows().Count == 12, "the twelve rows");
    }

    static List<template_language> Rows() =>
        SceneObject.FindAll<template_language>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();

    [Fact]
    public void The_dialogs_switches_toggle_their_stored_keys()
    {
        var dialog = Open<MyNotifySettings>(EnumTable.window.NotifySettings);
        // The Open button is the one showing while a switch is on, so clicking it turns the
        // setting off and the Close button takes its place.
        Click(dialog, "Panel/LayoutMusic/BtnMusicOpen");
        Click(dialog, "Panel/LayoutMusic/BtnSoundOpen");
        Click(dialog, "Panel/LayoutVibrate/BtnVibrateOpen");
        Assert.False(qx.localStorage.GetObject<bool>("IsMusicOpen_Local", true, false));
        Assert.False(qx.localStorage.GetObject<bool>("IsSoundOpen_Local", true, false));
        Assert.False(qx.localStorage.GetObject<bool>("IsVibrate_Local", true, true));
        Assert.True(dialog.Transform.Find("Panel/LayoutMusic/BtnMusicClose")!.SceneObject.ActiveSelf);
        Assert.False(dialog.Transform.Find("Panel/LayoutVibrate/BtnVibrateOpen")!.SceneObject.ActiveSelf);

        Click(dialog, "Panel/LayoutMusic/BtnMusicClose");
        Assert.True(qx.localStorage.GetObject<bool>("IsMusicOpen_Local", true, false));
    }

    [Fact]
    public void Closing_the_dialog_makes_one_paced_interstitial_attempt()
    {
        var dialog = Open<MyNotifySettings>(EnumTable.window.NotifySettings);
        // Raised only after the dialog is open, so the false found at the end comes from what the
        // click set off.
        game_manager.instance.bShowInvervalAd = true;
        Click(dialog, "btn_bg");
        _world.StepUntil(() => qx.window.GetShowWindow(EnumTable.window.NotifySettings) == null, "the close");
        // The attempt spends the paced interval.
        Assert.False(game_manager.instance.bShowInvervalAd);
    }

    [Fact]
    public void The_language_list_shows_twelve_rows_in_their_own_names_and_marks_the_current_one()
    {
        qx.language.SetCustomLanguage("DE");
        OpenList();
        var rows = Rows();
        // Sorted by sibling index because the order on screen is what counts, not the order of the
        // search.
        Assert.Equal(MyNotifyLanguage.lLanguages, rows.OrderBy(r => r.Transform.SiblingIndex).Select(r => r.key_language));
        var names = qx.config.dData!.TbLanguage["language"];
        Assert.Equal(names.JP, rows.Single(r => r.key_language == "JP").txt_language!.Content);
        Assert.Equal(["DE"], rows.Where(r => r.img_select!.ActiveSelf).Select(r => r.key_language));
    }

    [Fact]
    public void Choosing_a_language_stores_it_moves_the_mark_and_closes_the_list()
    {
        qx.language.SetCustomLanguage("DE");
        OpenList();
        // Both rows are held before the click, as the list closes afterwards. No frame is stepped
        // before the marks are checked, so the handler itself must move them.
        var jp = Rows().Single(r => r.key_language == "JP");
        var de = Rows().Single(r => r.key_language == "DE");
        jp.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("JP", qx.language.GetCustomLanguage());
        Assert.Equal("JP", qx.localStorage.GetObject<string>("customLanguage", "", false));
        Assert.True(jp.img_select!.ActiveSelf);
        Assert.False(de.img_select!.ActiveSelf);
        _world.StepUntil(() => qx.window.GetShowWindow("NotifyLanguage") == null, "the list to close");

        OpenList();
        Assert.Equal(12, Rows().Count);
        Assert.Equal(["JP"], Rows().Where(r => r.img_select!.ActiveSelf).Select(r => r.key_language));
    }
}
