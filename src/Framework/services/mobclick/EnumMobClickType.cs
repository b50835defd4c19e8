/*
 * Gives the analytics ids one home, reached through the module's EventType. The strings are what
 * is sent and what the stored counts and once-only marks are keyed by, so changing one starts a
 * new count and lets once-only events go out again.
 */
namespace QX;

/// <summary>The framework's analytics ids (<c>qx.mobClick.EventType</c>); they double as message ids on <c>qx.message</c>.</summary>
public sealed class EnumMobClickType
{
    public readonly string ACTION_LOADING_BEGIN = "loading_begin";
    public readonly string ACTION_LOADING_END = "loading_end";
    public readonly string ACTION_TUTORIAL_BEGIN = "tutorial_begin";
    public readonly string ACTION_TUTORIAL_END = "tutorial_end";
    public readonly string ACTION_GAME_START = "game_start";
    public readonly string ACTION_LEVEL_BEGIN = "level_begin";
    public readonly string ACTION_LEVEL_END = "level_end";
    /// <summary>
    /// MessageWindowHelper listens for this id on the message bus and reports under the same id;
    /// the Dedup id beside it is only sent, once per label. The close pair works alike.
    /// </summary>
    public readonly string WindowShow = "C_Window_Open";
    public readonly string WindowShowDedup = "C_Window_DedupOpen";
    public readonly string WindowClose = "C_Window_Close";
    public readonly string WindowCloseDedup = "C_Window_DedupClose";
    public readonly string Button_Click = "C_Button_Click";
    public readonly string Button_DedupClick = "C_Button_DedupClick";
    /// <summary>
    /// OnVideoAD sends this id with the caller's value as the label.
    /// </summary>
    public readonly string sVideoAD = "VideoAD";
    public readonly string Marquee_GridTimes = "Marquee_GridTimes";
    public readonly string AD_Fullscreen_Start = "AD_Fullscreen_Start";
    public readonly string AD_Fullscreen_Success = "AD_Fullscreen_Success";
    public readonly string AD_Reward_Start = "AD_Reward_Start";
    public readonly string AD_Reward_Success = "AD_Reward_Success";
    public readonly string Share_Start = "Share_Start";
    public readonly string Share_Success = "Share_Success";
    public readonly string Module_Dial_Trun_Num = "Module_Dial_Trun_Num";
    public readonly string Module_Dial_Trun_ad_Num = "Module_Dial_Trun_ad_Num";
    /// <summary>
    /// Sent when the offline reward is paid by the plain button.
    /// </summary>
    public readonly string Module_Offline_Num = "Module_Offline_Num";
    /// <summary>
    /// Sent when the video is requested, with no label, and again after its payout with a label.
    /// </summary>
    public readonly string Module_Offline_ad_Num = "Module_Offline_ad_Num";

    public VideoAdType VideoAD = new();

    /// <summary>Holder of the rewarded-video ids; it has none of its own yet.</summary>
    public sealed class VideoAdType { }
}
