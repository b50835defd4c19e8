namespace QX;

/// <summary>The analytics ids (<c>qx.mobClick.EventType</c>).</summary>
public sealed class EnumMobClickType
{
    public readonly string ACTION_LOADING_BEGIN = "loading_begin";
    public readonly string ACTION_LOADING_END = "loading_end";
    public readonly string WindowShow = "C_Window_Open";
    public readonly string WindowShowDedup = "C_Window_DedupOpen";
    public readonly string WindowClose = "C_Window_Close";
    public readonly string WindowCloseDedup = "C_Window_DedupClose";
    public readonly string Button_Click = "C_Button_Click";
    public readonly string Button_DedupClick = "C_Button_DedupClick";
    public readonly string Marquee_GridTimes = "Marquee_GridTimes";
}
