namespace cfg;

/// <summary>The request of the confirm dialog: text keys, the two actions and the layout flags.</summary>
public class DialogNotifyInfo : BaseLayerInfo
{
    /// <summary>Text key of the content.</summary>
    public string SContent = "";
    /// <summary>Text key of the title.</summary>
    public string STitle = "Notify";
    /// <summary>Show the cancel button.</summary>
    public bool BNeedSelect = true;
    public Action? FunConfirm;
    public string SConfirmTxt = "ClickSure";
    public Action? FunCancel;
    public string SCancelTxt = "ClickCancel";
    public bool leftAlignText;
    public bool pauseGame;

    public static DialogNotifyInfo Create(string content, string title, bool needSelect, Action? confirm, string confirmTxt, Action? cancel, string cancelTxt) => new()
    {
        SContent = content,
        STitle = title,
        BNeedSelect = needSelect,
        FunConfirm = confirm,
        SConfirmTxt = confirmTxt,
        FunCancel = cancel,
        SCancelTxt = cancelTxt,
    };

    /// <summary>A dialog without a cancel button.</summary>
    public static DialogNotifyInfo Create(string content, string title, string confirmTxt, Action? confirm, Action? cancel) => new()
    {
        SContent = content,
        STitle = title,
        SConfirmTxt = confirmTxt,
        FunConfirm = confirm,
        FunCancel = cancel,
        BNeedSelect = false,
    };

    /// <summary>A dialog without a cancel button, with the content's alignment and the game pause chosen.</summary>
    public static DialogNotifyInfo Create(string content, string title, string confirmTxt, Action? confirm, Action? cancel, bool leftAlignText, bool pauseGame)
    {
        var info = Create(content, title, confirmTxt, confirm, cancel);
        info.leftAlignText = leftAlignText;
        info.pauseGame = pauseGame;
        return info;
    }
}
