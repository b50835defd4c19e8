namespace QX;

/// <summary>Counts the shares started and completed in the share module's data and reports each with its count as label.</summary>
public sealed class MessageShareCommonHelper : MessageHelper
{
    IMobClickCpp? mobClick = qx.mobClick;
    // Taken on first use: the window module registers the helper before the share module is created.
    IShareCommon? share;
    EventHandler<TEventArgs>? _onShareStart, _onShareSuccess;

    public override void AddMessage()
    {
        var ids = qx.mobClick.EventType;
        message!.On(ids.Share_Start, _onShareStart ??= onShare_Start);
        message.On(ids.Share_Success, _onShareSuccess ??= onShare_Success);
    }

    public override void RemoveMessage()
    {
        if (message == null) return;
        var ids = qx.mobClick.EventType;
        if (_onShareStart != null) message.Off(ids.Share_Start, _onShareStart);
        if (_onShareSuccess != null) message.Off(ids.Share_Success, _onShareSuccess);
    }

    void onShare_Start(TEventArgs e)
    {
        Share.AddShareCount(false);
        Report(MobClick.EventType.Share_Start, Share.GetShareCount(false, false));
    }

    void onShare_Success(TEventArgs e)
    {
        Share.AddShareCount(true);
        Report(MobClick.EventType.Share_Success, Share.GetShareCount(true, false));
    }

    IMobClickCpp MobClick => mobClick ??= qx.mobClick;

    IShareCommon Share => share ??= qx.share;

    void Report(string sId, int iCount) => MobClick.Event(sId, iCount, false, false);
}
