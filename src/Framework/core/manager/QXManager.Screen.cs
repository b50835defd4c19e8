using Engine;

namespace QX;

public sealed partial class QXManager
{
    int _iScreenWidth, _iScreenHeight;

    // The host only changes the screen's size; seeing it change here resets the adapter, which tells the window module.
    void WatchScreen()
    {
        if (Screen.Width == _iScreenWidth && Screen.Height == _iScreenHeight) return;
        bool bFirst = _iScreenWidth == 0;
        _iScreenWidth = Screen.Width;
        _iScreenHeight = Screen.Height;
        if (!bFirst) qx.ui.TAdapter.ResolutionChange();
    }
}
