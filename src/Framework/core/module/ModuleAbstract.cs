namespace QX;

/// <summary>Base of every framework module: priority, readiness, per-frame update, shutdown and one persisted block of local data.</summary>
public abstract partial class ModuleAbstract
{
    /// <summary>The module has finished initialising; most modules set it at the end of their constructor.</summary>
    public bool bInitEnd;

    /// <summary>Higher runs earlier in the module list.</summary>
    public virtual int iPriority => 0;

    public virtual bool IsInitEnd(bool bLog) => bInitEnd;

    /// <summary>Called once a frame while the module is ready, with the scaled and the real frame time in seconds.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }

    public virtual void Shutdown() => ShutdownInternal();

    /// <summary>The module's full class name.</summary>
    public string sModuleName => GetType().FullName!;

    /// <summary>Set by the registry once the module has been shut down, so a walk in progress skips it.</summary>
    internal bool bShutdown;

    public override string ToString() => sModuleName;
}
