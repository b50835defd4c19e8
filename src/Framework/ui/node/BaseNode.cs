using Engine;

namespace QX;

/// <summary>
/// Base of every scene-bound script of the framework and the game: fields and click handlers bound to child
/// nodes by name, a name cache for <see cref="Find"/>, and paired hooks (<c>qx_</c> for the framework, <c>QX</c>
/// for the final class) that run only once the framework's start-up is complete.
/// </summary>
public partial class BaseNode : BaseNodeIReference
{
    public bool bInitBingEnd;
    public Dictionary<string, Transform>? dNodeCache;
    public Dictionary<string, long>? dBtnClickCollTime;

    EventHandler<TEventArgs>? _onSdkInitEnd;

    protected sealed override void Awake()
    {
        dBtnClickCollTime = new Dictionary<string, long>();
        if (qx.bInitComplete)
        {
            qx_Awake();
            QXAwake();
            return;
        }
        // Woken before start-up: sleep until it completes, so binding sees the framework ready.
        SceneObject.SetActive(false);
        qx.events.On(qx.events.EventType.SDK_Init_Complete, _onSdkInitEnd ??= onSdkInitEnd);
    }

    protected sealed override void OnEnable()
    {
        qx_OnEnable();
        QXOnEnable();
    }

    protected sealed override void Start()
    {
        qx_Start();
        QXStart();
    }

    protected sealed override void OnDisable()
    {
        if (!qx.bInitComplete) return;
        qx_OnDisable();
        QXOnDisable();
    }

    protected sealed override void OnDestroy()
    {
        if (qx.bInitComplete)
        {
            qx_OnDestroy();
            QXOnDestroy();
        }
        if (qx.bExiting || !EngineObject.IsAlive(qx._instance) || _onSdkInitEnd == null) return;
        qx.events.Off(qx.events.EventType.SDK_Init_Complete, _onSdkInitEnd);
    }

    /// <summary>The handler of "sdkInitComplete": awake steps run before the enable steps, as for a late waker.</summary>
    public void onSdkInitEnd(TEventArgs e)
    {
        qx.events.Off(qx.events.EventType.SDK_Init_Complete, _onSdkInitEnd ??= onSdkInitEnd);
        // Destroyed before the manager existed, it could not unsubscribe: it has nothing left to wake.
        if (!EngineObject.IsAlive(this)) return;
        Enabled = false;
        SceneObject.SetActive(true);
        qx_Awake();
        QXAwake();
        Enabled = true;
    }

    /// <summary>Reported to the binding; no binding step depends on it.</summary>
    public virtual bool isCheckNodeName => SDKConfig.instance.bForceNodeNaming;

    /// <summary>False switches name binding off for the class.</summary>
    public virtual bool bBindClassInstance => true;

    public virtual void qx_Awake()
    {
        if (bBindClassInstance) NodeClassExtension.BindClassInstance(this, isCheckNodeName, ref dNodeCache);
        bInitBingEnd = true;
    }

    public virtual void QXAwake() { }
    public virtual void qx_OnEnable() { }
    public virtual void QXOnEnable() { }
    public virtual void qx_Start() { }
    public virtual void QXStart() { }

    /// <summary>Left for subclasses that drive themselves; the framework never calls it.</summary>
    public virtual void onUpdate(float deltaTime) { }

    public virtual void qx_OnDisable() { }
    public virtual void QXOnDisable() { }

    public virtual void qx_OnDestroy()
    {
        if (dNodeCache != null)
        {
            dNodeCache.Clear();
            dNodeCache = null;
        }
        if (dBtnClickCollTime != null)
        {
            dBtnClickCollTime.Clear();
            dBtnClickCollTime = null;
        }
    }

    public virtual void QXOnDestroy() { }
}
