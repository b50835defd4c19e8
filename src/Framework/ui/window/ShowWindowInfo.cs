namespace QX;

/// <summary>The pooled record of a show whose asset is loading; it rides the load as its user data.</summary>
public sealed class ShowWindowInfo : IReference
{
    public int iSerialId;
    public WindowCommon.WindowGroup? group;
    /// <summary>The caller's user data and other data, boxed together.</summary>
    public (object? userData, object? otherData) userData;
    public bool pauseCoveredUIForm;
    public cfg.WindowTable? tableData;

    public static ShowWindowInfo Create(int serialId, WindowCommon.WindowGroup group, cfg.WindowTable tableData, bool pauseCoveredUIForm, (object?, object?) userData)
    {
        var info = ReferencePool.Acquire<ShowWindowInfo>();
        info.iSerialId = serialId;
        info.group = group;
        info.tableData = tableData;
        info.pauseCoveredUIForm = pauseCoveredUIForm;
        info.userData = userData;
        return info;
    }

    public void Clear()
    {
        iSerialId = 0;
        group = null;
        tableData = null;
        pauseCoveredUIForm = false;
        userData = default;
    }
}
