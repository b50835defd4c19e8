using Engine;

namespace QX;

/// <summary>Base component of every spawned object: id, template id, show data and visibility, and the hooks the
/// spawned-object module calls while it shows, updates, hides and recycles the object.</summary>
public class Entity : BaseNode, IEntity
{
    int _id;
    bool _bAvailable;
    bool _bVisible;
    Transform? _originalTransform;
    string _sPrefabId = "";
    object? _userData;
    object? _otherData;

    public int Id => _id;

    public string PrefabId => _sPrefabId;

    public SceneObject Handle => SceneObject;

    /// <summary>True from show to close.</summary>
    public bool Available => _bAvailable;

    /// <summary>The parent the module placed the object under at its last show.</summary>
    public Transform? OriginalTransform => _originalTransform;

    public bool Visible
    {
        get => _bAvailable && _bVisible;
        set
        {
            if (!_bAvailable || _bVisible == value) return;
            _bVisible = value;
            internalSetVisible(value);
        }
    }

    /// <summary>The show's user data as <typeparamref name="T"/>: none gives none, another type is an invalid cast.</summary>
    public T UseData<T>() => (T)_userData!;

    public T OtherData<T>() => (T)_otherData!;

    // Per-frame work goes through OnUpdate, which the module calls for visible entities; no engine update hook.
    public override void QXAwake() => onInitAwake();

    public override void QXOnEnable() { }

    public override void QXStart() { }

    public override void QXOnDisable() { }

    protected virtual void onInitAwake() { }

    public virtual void OnInit(int entityId, string prefabId, bool isNewInstance, object? userData, object? otherData)
    {
        _id = entityId;
        _sPrefabId = prefabId;
        _originalTransform = Transform.Parent;
        _userData = userData;
        _otherData = otherData;
    }

    public virtual void OnRecycle() { }

    public virtual void OnShow(object? userData)
    {
        _bAvailable = true;
        if (!_bVisible)
        {
            _bVisible = true;
            internalSetVisible(true);
        }
        _userData = userData;
    }

    public virtual void Hide(object? userData) => Hide(userData, false);

    public virtual void Hide(object? userData, bool bDestroy) => qx.prefab.HidePrefabEntity(_id, userData, bDestroy);

    /// <summary>Hides the object and moves it under the module's holder object.</summary>
    public virtual void OnClose(bool isShutdown, object? userData)
    {
        OnHide(userData);
        if (_bAvailable && _bVisible)
        {
            _bVisible = false;
            internalSetVisible(false);
        }
        Transform holder = ModuleEntry.GetModuleInternal<PrefabCommon>().prefabOriginContent;
        if (Transform.Parent != holder) Transform.SetParent(holder);
        _bAvailable = false;
        _userData = null;
        _otherData = null;
    }

    public virtual void OnHide(object? userData) { }

    public virtual void OnAddChild(IEntity childPrefab, object? userData) { }

    public virtual void OnRemoveChild(IEntity childPrefab, object? userData) { }

    public virtual void OnAddParent(IEntity parentPrefab, object? userData) { }

    public virtual void OnRemoveParent(IEntity parentPrefab, object? userData) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected virtual void internalSetVisible(bool visible) => SceneObject.SetActive(visible);
}
