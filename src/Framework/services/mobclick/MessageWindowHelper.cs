/*
 * Turns window messages into analytics events. AddMessage subscribes to the show and close ids and
 * RemoveMessage undoes it; each handler takes the window's label from the message and sends two
 * events, a plain one and a once-only one.
 */
namespace QX;

/// <summary>Reports every window opened and closed to analytics, and the first opening and closing of each once ever.</summary>
public sealed class MessageWindowHelper : MessageHelper
{
    IMobClickCpp? mobClick = qx.mobClick;
    EventHandler<TEventArgs>? _onShow, _onHide;

    public override void AddMessage()
    {
        var ids = qx.mobClick.EventType;
        // The delegate is kept in a field so that RemoveMessage takes off the same one that was
        // added.
        message!.On(ids.WindowShow, _onShow ??= onWindow_OnShow);
        message.On(ids.WindowClose, _onHide ??= onWindow_OnHide);
    }

    public override void RemoveMessage()
    {
        if (message == null) return;
        var ids = qx.mobClick.EventType;
        if (_onShow != null) message.Off(ids.WindowShow, _onShow);
        if (_onHide != null) message.Off(ids.WindowClose, _onHide);
    }

    public void onWindow_OnShow(TEventArgs e)
    {
        mobClick ??= qx.mobClick;
        string sLabel = e.OneData<string>() ?? "";
        mobClick.Event(mobClick.EventType.WindowShow, sLabel, false, true);
        // The third argument makes it once per label, the fourth keeps the id free of the
        // application name.
        mobClick.Event(mobClick.EventType.WindowShowDedup, sLabel, true, true);
    }

    public void onWindow_OnHide(TEventArgs e)
    {
        mobClick ??= qx.mobClick;
        string sLabel = e.OneData<string>() ?? "";
        mobClick.Event(mobClick.EventType.WindowClose, sLabel, false, true);
        mobClick.Event(mobClick.EventType.WindowCloseDedup, sLabel, true, true);
    }
}
