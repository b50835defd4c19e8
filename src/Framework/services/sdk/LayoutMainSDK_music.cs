/*
 * Shows one button of a pair for music and one for sound, following the audio module's switches. A
 * click changes the switch first and then calls updateView, which reads both switches again, so no
 * on/off state is kept here. Settings and language clicks only open a window.
 */
using Engine;

namespace QX;

/// <summary>Separate on/off buttons for music and for sound, and the settings and language buttons.</summary>
public class LayoutMainSDK_music : BaseNode
{
    public SceneObject? BtnMusicOpen;
    public SceneObject? BtnMusicClose;
    public SceneObject? BtnSoundOpen;
    public SceneObject? BtnSoundClose;

    public override void qx_Awake()
    {
        base.qx_Awake();
        updateView();
    }

    public virtual void updateView()
    {
        bool bMusic = qx.audio.IsMusicOpen();
        // Show skips a button that is unset or destroyed, so a layout may leave some out.
        LayoutMainSDK.Show(BtnMusicOpen, bMusic);
        LayoutMainSDK.Show(BtnMusicClose, !bMusic);
        bool bSound = qx.audio.IsSoundOpen();
        LayoutMainSDK.Show(BtnSoundOpen, bSound);
        LayoutMainSDK.Show(BtnSoundClose, !bSound);
    }

    public virtual void onClick_BtnMusicOpen()
    {
        qx.audio.CloseMusic();
        updateView();
    }

    public virtual void onClick_BtnMusicClose()
    {
        qx.audio.OpenMusic();
        updateView();
    }

    public virtual void onClick_BtnSoundOpen()
    {
        qx.audio.CloseSound();
        updateView();
    }

    public virtual void onClick_BtnSoundClose()
    {
        qx.audio.OpenSound();
        updateView();
    }

    public virtual void onClick_BtnSettings() => qx.window.ShowWindow("NotifySettings");

    public virtual void onClick_BtnLanguage() => qx.window.ShowWindow("NotifyLanguage");
}
