using System.Numerics;
using Engine;
using Engine.UI;
using static QX.DebugNodes;

namespace QX;

/// <summary>The SDK page's sub-page that tests sound, music and vibration: the music and sound states, their switches
/// and two test vibrations.</summary>
public sealed class DebugPageReserve : DebugSubPageBase
{
    const string sRoot = "SubPage_Reserve";

    public bool m_bMusic;
    public bool m_bSound;
    public Text? text_bMusic;
    public Text? text_bSound;

    public override string sName => "预留";
    public override int iOrder => 3;

    static string Shown(bool b) => b ? "True" : "False";

    public override EleNode GetNode() => new(sRoot,
    [
        Line(EleStyle.LabelPairLayout("背景音乐:", Shown(m_bMusic), "LabelMusic", 18),
            EleStyle.LabelPairLayout("音效:", Shown(m_bSound), "LabelSound", 18)),
        Line(Button("背景开关", OnBtnSwitchMusic), Button("音效开关", OnBtnSwitchSound)),
        Line(Button("关闭声音", qx.audio.CloseSoundAndMusic), Button("打开声音", qx.audio.OpenSoundAndMusicOpen)),
        Line(EleStyle.LabelLayout("接口:", "LabelLayout", 18)),
        Line(Button("一次强震", () => qx.package.PlayVibrator(150)), Button("一次弱震", () => qx.package.PlayVibrator(10))),
        Line(Button("打开震动", () => qx.package.SetIsVibrate(true)), Button("关闭震动", () => qx.package.SetIsVibrate(false))),
    ]);

    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        [sRoot] = DebugStyle.Column(DebugStyle.TopCentre, bForceExpandHeight: true),
        [sRoot + "/LineLayout"] = DebugStyle.Row(DebugStyle.TopCentre),
    };

    public override void ExOperation()
    {
        text_bMusic = this.Find<Text>("LineLayout/LabelMusic/text_content");
        text_bSound = this.Find<Text>("LineLayout/LabelSound/text_content");
    }

    protected override void Update()
    {
        bool bMusic = qx.audio.IsMusicOpen();
        if (bMusic != m_bMusic)
        {
            m_bMusic = bMusic;
            if (EngineObject.IsAlive(text_bMusic)) text_bMusic!.Content = Shown(bMusic);
        }
        bool bSound = qx.audio.IsSoundOpen();
        if (bSound != m_bSound)
        {
            m_bSound = bSound;
            if (EngineObject.IsAlive(text_bSound)) text_bSound!.Content = Shown(bSound);
        }
    }

    /// <summary>Acts on the state last shown, as the tester reads it.</summary>
    public void OnBtnSwitchMusic()
    {
        if (m_bMusic) qx.audio.CloseMusic();
        else qx.audio.OpenMusic();
    }

    public void OnBtnSwitchSound()
    {
        if (m_bSound) qx.audio.CloseSound();
        else qx.audio.OpenSound();
    }
}
