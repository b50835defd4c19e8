using cfg;
using Engine.UI;

namespace QX.List;

/// <summary>The UI node of one row of a <see cref="ScrollView"/>: it shows the row data it is given and goes back to
/// the pool of its template when the row leaves the view.</summary>
public class ScrollViewNodeBase : BaseNode, IPointerPressHandler, IPointerClickHandler
{
    DataBase? _itemData;
    public RectTransform rect = null!;
    public int iCurListIndex;
    public string sNodeName = "";

    public DataBase? itemData
    {
        get => _itemData;
        set
        {
            if (ReferenceEquals(_itemData, value)) return;
            _itemData = value;
            OnShow(value!);
        }
    }

    public virtual void OnShow(object userData) { }
    public virtual void OnHide(object? userData) { }
    public virtual void OnInit() { }
    public virtual void OnPointerClick(PointerEvent eventData) { }
    public virtual void OnPointerDown(PointerEvent eventData) { }

    void IPointerPressHandler.OnPointerPress(PointerEvent e) => OnPointerDown(e);

    public void Init()
    {
        rect = (RectTransform)Transform;
        OnInit();
    }

    /// <summary>The data the node showed before it went back to its pool: a rebuild hands it the same row again.</summary>
    internal DataBase? lastItemData;

    public void Recycle()
    {
        lastItemData = _itemData;
        _itemData = null;
        OnHide(null);
    }
}
