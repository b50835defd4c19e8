using Engine;

namespace QX;

/// <summary>On/off buttons for sound with music together and for vibration, and the settings button. An "Open" button
/// shows while its switch is on and turns it off; its "Close" twin shows while it is off and turns it on.</summary>
public class LayoutMainSDK : BaseNode
{
    public SceneObject? BtnAudioOpen;
    public SceneObject? BtnAudioClose;
    public SceneObject? BtnVibrateOpen;
    public SceneObject? BtnVibrateClose;

    public override void qx_Awake()
    {
        base.qx_Awake();
        updateView();
    }

    public virtual void updateView()
    {
        bool bAudio = qx.audio.IsSoundAndMusicOpen();
        Show(BtnAudioOpen, bAudio);
        Show(BtnAudioClose, !bAudio);
        bool bVibrate = qx.package.IsVibrate();
        Show(BtnVibrateOpen, bVibrate);
        Show(BtnVibrateClose, !bVibrate);
    }

    public virtual void onClick_BtnAudioOpen()
    {
        qx.audio.CloseSoundAndMusic();
        updateView();
    }

    public virtual void onClick_BtnAudioClose()
    {
        qx.audio.OpenSoundAndMusicOpen();
        updateView();
    }

    public virtual void onClick_BtnVibrateOpen()
    {
        qx.package.SetIsVibrate(false);
        updateView();
    }

    public virtual void onClick_BtnVibrateClose()
    {
        qx.package.SetIsVibrate(true);
        updateView();
    }

    public virtual void onClick_BtnSettings() => qx.window.ShowWindow("NotifySettings");

    internal static void Show(SceneObject? button, bool bShown)
    {
        if (EngineObject.IsAlive(button)) button!.SetActive(bShown);
    }
}
