namespace QX;

/// <summary>The analytics module (<c>qx.mobClick</c>).</summary>
public interface IMobClickCpp
{
    /// <summary>The table of analytics ids.</summary>
    EnumMobClickType EventType { get; }
    /// <summary>Reports one analytics event; an empty label becomes "-".</summary>
    void Event(string sEventID, string? sLabel = null, bool bDebug = false, bool bPrefix = false);
}
