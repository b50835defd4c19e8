/*
 * Clicks the switch buttons of the settings layouts and checks the stored setting and the button
 * shown afterwards. Each switch is a pair: the Open button shows while the setting is on and a
 * click on it turns the setting off, and the Close button does the reverse. Layout builds the
 * named buttons and attaches the layout component; Click and Shown then find them by name. The
 * constructor starts the framework first, because the layouts work on its storage, audio and
 * package state.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Sdk;

/// <summary>The sound, music and vibration switches of the two settings layouts, clicked through their buttons.</summary>
public sealed class SwitchLayoutTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public SwitchLayoutTests() => _fw.Start();

    public void Dispose() => _fw.Dispose();

    static T Layout<T>(params string[] buttons) where T : BaseNode
    {
        var root = new SceneObject("Layout", typeof(RectTransform));
        foreach (string name in buttons)
        {
            var go = new SceneObject(name, typeof(RectTransform));
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<Image>();
            go.AddComponent<Button>();
        }
        // Added last, so that the buttons already exist when the component sets itself up and
        // picks which of each pair to show.
        return root.AddComponent<T>();
    }

    /// <summary>
    /// Goes through the button's own event, so the layout's wiring is tested too. A name that is
    /// not in the layout fails here with a null reference.
    /// </summary>
    static void Click(BaseNode layout, string name) => layout.Transform.Find(name)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

    static bool Shown(BaseNode layout, string name) => layout.Transform.Find(name)!.SceneObject.ActiveSelf;

    static bool Stored(string key) => qx.localStorage.GetObject<bool>(key, true, false);

    [Fact]
    public void Vibration_off_is_stored_and_shows_the_close_button_at_once()
    {
        var layout = Layout<LayoutMainSDK>("BtnAudioOpen", "BtnAudioClose", "BtnVibrateOpen", "BtnVibrateClose");
        Assert.True(Shown(layout, "BtnVibrateOpen"));
        Assert.False(Shown(layout, "BtnVibrateClose"));

        Click(layout, "BtnVibrateOpen");
        // No frame is stepped after the click, so storage, the package's answer and both buttons
        // must have changed within it.
        Assert.False(qx.localStorage.GetObject<bool>("IsVibrate_Local", true, true));
        Assert.False(qx.package.IsVibrate());
        Assert.True(Shown(layout, "BtnVibrateClose"));
        Assert.False(Shown(layout, "BtnVibrateOpen"));

        Click(layout, "BtnVibrateClose");
        Assert.True(qx.package.IsVibrate());
        Assert.True(Shown(layout, "BtnVibrateOpen"));
    }

    [Fact]
    public void A_layout_without_vibration_buttons_still_toggles_sound_and_music_together()
    {
        // There is no vibration pair here, so set-up and clicks must cope with the missing
        // buttons, while the one audio pair writes both keys.
        var layout = Layout<LayoutMainSDK>("BtnAudioOpen", "BtnAudioClose");
        Click(layout, "BtnAudioOpen");
        Assert.False(Stored("IsSoundOpen_Local"));
        Assert.False(Stored("IsMusicOpen_Local"));
        Assert.True(Shown(layout, "BtnAudioClose"));
        Assert.False(Shown(layout, "BtnAudioOpen"));

        Click(layout, "BtnAudioClose");
        Assert.True(Stored("IsSoundOpen_Local"));
        Assert.True(Stored("IsMusicOpen_Local"));
        Assert.True(Shown(layout, "BtnAudioOpen"));
    }

    /// <summary>
    /// Each case gives the button to click, its key, its partner and the key that must stay true,
    /// so music and sound each serve once as the setting left alone.
    /// </summary>
    [Theory]
    [InlineData("BtnMusicOpen", "IsMusicOpen_Local", "BtnMusicClose", "IsSoundOpen_Local")]
    [InlineData("BtnSoundOpen", "IsSoundOpen_Local", "BtnSoundClose", "IsMusicOpen_Local")]
    public void Music_and_sound_switch_apart(string sOpen, string sKey, string sClose, string sOtherKey)
    {
        var layout = Layout<LayoutMainSDK_music>("BtnMusicOpen", "BtnMusicClose", "BtnSoundOpen", "BtnSoundClose");
        Click(layout, sOpen);
        Assert.False(Stored(sKey));
        Assert.True(Stored(sOtherKey));
        Assert.True(Shown(layout, sClose));
        Assert.False(Shown(layout, sOpen));

        Click(layout, sClose);
        Assert.True(Stored(sKey));
        Assert.True(Shown(layout, sOpen));
    }

    [Fact]
    public void A_layout_opened_with_sound_off_shows_the_close_buttons()
    {
        // Sound is turned off before the layout exists, so the buttons shown must come from the
        // current setting and not from a click. Music is untouched and keeps its Open button.
        qx.audio.CloseSound();
        var layout = Layout<LayoutMainSDK_music>("BtnMusicOpen", "BtnMusicClose", "BtnSoundOpen", "BtnSoundClose");
        Assert.True(Shown(layout, "BtnSoundClose"));
        Assert.False(Shown(layout, "BtnSoundOpen"));
        Assert.True(Shown(layout, "BtnMusicOpen"));
    }
}
