/*
 * Fills a confirm dialog from its request at each showing and runs the caller's callback when a
 * button is clicked. OnInit settles which labels exist, then OnShow hands the request to InitData,
 * which copies its texts, callbacks and pause flag. The click handlers invoke the callback and
 * call Hide, and the base class fades the window out in real time, so the fade also runs while
 * game time stands still. The time scale drops to 0 when the fade-in ends and returns to 1 through
 * onCloseFade, or through OnHide or qx_OnDestroy if that hook did not run.
 */
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The confirm dialog of <c>qx.ui.ShowDialogNotify</c>, filled from a <see cref="cfg.DialogNotifyInfo"/>; its
/// labels and buttons are bound by name. A pausing dialog stops the game's time while it is fully shown.</summary>
public class DialogNotify : WindowNotify
{
    string sContentText = "提示";
    string sTitle = "Notify";
    public SceneObject? BtnConfirm;
    public Button? BtnCancel;
    public Text? TextTitle;
    public Text? TextContent;
    public Text? TextCancel;
    public Text? TextConfirm;
    protected RichLabel? TextTitle_gui;
    protected RichLabel? TextContent_gui;
    protected RichLabel? TextCancel_gui;
    protected RichLabel? TextConfirm_gui;
    protected Action? funConfirm;
    protected Action? funCancel;
    /// <summary>
    /// Copied from the request by InitData and cleared in OnHide; while it is false both fade hooks
    /// leave the time scale alone.
    /// </summary>
    protected bool pauseGame;
    // Whether this dialog stopped the game's time and has not restarted it yet.
    bool _bStoppedTime;

    public string ContentText => sContentText;
    public string Title => sTitle;

    /// <summary>The dialog's request.</summary>
    public cfg.DialogNotifyInfo OParams => UseData<cfg.DialogNotifyInfo>();

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BtnConfirm?.SetActive(true);
        // With a plain title label bound, the rich labels are not looked up and stay null;
        // InitData therefore tests each label before writing to it.
        if (TextTitle != null) return;
        TextContent_gui = Find<RichLabel>("TextContent");
        TextTitle_gui = Find<RichLabel>("TextTitle");
        TextCancel_gui = Find<RichLabel>("TextCancel");
        TextConfirm_gui = Find<RichLabel>("TextConfirm");
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        InitData(OParams);
    }

    public virtual void InitData(cfg.DialogNotifyInfo info)
    {
        qx.log.Dev("DialogNotify:InitData:" + info.SContent);
        var language = qx.language;
        var alignment = info.leftAlignText ? Alignment.MiddleLeft : Alignment.MiddleCenter;
        // TextContent alone decides which set of labels is written: the plain ones if it is bound,
        // the rich ones otherwise. The request's texts are keys that go through the language
        // lookup.
        if (TextContent != null)
        {
            TextContent.Content = language.Get(info.SContent);
            TextContent.Alignment = alignment;
            if (TextTitle != null) TextTitle.Content = language.Get(info.STitle);
            if (TextConfirm != null) TextConfirm.Content = language.Get(info.SConfirmTxt);
            if (TextCancel != null) TextCancel.Content = language.Get(info.SCancelTxt);
        }
        else
        {
            if (TextContent_gui != null)
            {
                TextContent_gui.Content = language.Get(info.SContent);
                TextContent_gui.Alignment = alignment;
            }
            if (TextTitle_gui != null) TextTitle_gui.Content = language.Get(info.STitle);
            if (TextConfirm_gui != null) TextConfirm_gui.Content = language.Get(info.SConfirmTxt);
            if (TextCancel_gui != null) TextCancel_gui.Content = language.Get(info.SCancelTxt);
        }
        // Overwritten at each showing, null included, so a reused dialog cannot run the callbacks
        // of an earlier request.
        funConfirm = info.FunConfirm;
        funCancel = info.FunCancel;
        pauseGame = info.pauseGame;
        // Without BNeedSelect the cancel button is hidden and only confirming is left.
        BtnCancel?.SceneObject.SetActive(info.BNeedSelect);
    }

    public virtual void onClick_BtnConfirm()
    {
        // The callback runs while the dialog is still open; the fade-out starts only after it
        // returns.
        funConfirm?.Invoke();
        Hide(null);
    }

    public virtual void onClick_BtnCancel()
    {
        funCancel?.Invoke();
        Hide(null);
    }

    public override void onOpenFade()
    {
        // Runs once the fade-in has ended, so the game keeps moving until the dialog is fully
        // visible.
        if (!pauseGame) return;
        GameTime.TimeScale = 0f;
        _bStoppedTime = true;
    }

    public override void onCloseFade()
    {
        if (!pauseGame) return;
        GameTime.TimeScale = 1f;
        _bStoppedTime = false;
    }

    /// <summary>A close without the fade-out (fading off, not shown, closed by the manager) still restarts the time it stopped.</summary>
    public override void OnHide(object? userData)
    {
        // After a normal fade-out onCloseFade has already cleared the flag, and RestartTime then
        // does nothing.
        base.OnHide(userData);
        RestartTime();
        pauseGame = false;
    }

    public override void qx_OnDestroy()
    {
        RestartTime();
        base.qx_OnDestroy();
    }

    /// <summary>
    /// The flag keeps a dialog that never stopped the time from overwriting a time scale set
    /// elsewhere, and makes repeated calls harmless.
    /// </summary>
    void RestartTime()
    {
        if (!_bStoppedTime) return;
        _bStoppedTime = false;
        GameTime.TimeScale = 1f;
    }

    /// <summary>
    /// Shows the text as given, without the language lookup of InitData, and returns the dialog so
    /// that calls can be chained.
    /// </summary>
    public DialogNotify SetContent(string text)
    {
        sContentText = text;
        if (TextContent != null) TextContent.Content = text;
        return this;
    }

    public DialogNotify SetTitle(string text)
    {
        sTitle = text;
        if (TextTitle != null) TextTitle.Content = text;
        return this;
    }

    public DialogNotify SetConfirmBtn(string text)
    {
        // The label is searched for below the button, so this works whether or not TextConfirm is
        // bound.
        if (BtnConfirm?.GetComponentInChildren<Text>(true) is { } label) label.Content = text;
        return this;
    }

    public DialogNotify SetCancelBtn(string text)
    {
        if (BtnCancel?.SceneObject.GetComponentInChildren<Text>(true) is { } label) label.Content = text;
        return this;
    }
}
