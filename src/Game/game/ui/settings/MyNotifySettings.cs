using QX;

namespace Game;

/// <summary>The settings dialog; its switches and language button are the framework's settings layouts.</summary>
public class MyNotifySettings : WindowNotify
{
    // The full-screen backdrop: a click anywhere outside the switches closes the dialog.
    public void onClick_btn_bg() => Hide(null);

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        game_manager.instance.ShowFullscreenAds();
    }
}
