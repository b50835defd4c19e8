namespace QX;

public abstract partial class ModuleAbstract
{
    /// <summary>Storage key of the local-data block; "&lt;class name&gt;Data" unless the module sets its own first.</summary>
    protected string _sLocalStorageKey = "";
    protected bool _bWaitSave;
    protected object? _dLocalStorage;

    /// <summary>Save interval of the local data in seconds; 0 saves at every change.</summary>
    public virtual float fTimeOut => 0f;

    /// <summary>Loads, checks and completes the local-data block.</summary>
    protected virtual void onCheckLocalData() => qx.log.Warning(sModuleName + "onCheckLocalData no 实现");

    /// <summary>Receives "Global_Event_NewDay" while the module keeps a local-data block.</summary>
    protected virtual void onNewDay(TEventArgs e) { }

    protected virtual void ShutdownInternal()
    {
        StopLocalStorageRoutine();
        if (_dLocalStorage == null) return;
        _dLocalStorage = null;
        qx.events.Off(qx.events.EventType.Global_Event_NewDay, _onNewDayHandler!);
    }

    /// <summary>The local-data block as <typeparamref name="T"/>, read from storage (or made new) unless cached.</summary>
    protected virtual T getLocalStorage<T>(bool bCacheGet) where T : new()
    {
        if (bCacheGet && _dLocalStorage != null) return (T)_dLocalStorage;
        var block = qx.localStorage.GetObject<T>(_sLocalStorageKey, null, false);
        if (block == null) block = new T();
        _dLocalStorage = block;
        return block;
    }

    /// <summary>Call from the constructor: reads and checks the block, saves it and listens for new days.</summary>
    protected void initLocalData()
    {
        if (_dLocalStorage != null) return;
        if (string.IsNullOrEmpty(_sLocalStorageKey)) _sLocalStorageKey = GetType().Name + "Data";
        onCheckLocalData();
        if (fTimeOut <= 0f) ForceSaveData();
        else
        {
            _bWaitSave = true;
            StartLocalStorageRoutine();
        }
        _onNewDayHandler ??= OnNewDayEvent;
        qx.events.On(qx.events.EventType.Global_Event_NewDay, _onNewDayHandler);
    }

    /// <summary>Call after each change of the block.</summary>
    protected void saveData()
    {
        if (fTimeOut <= 0f) ForceSaveData();
        else _bWaitSave = true;
    }

    protected void ForceSaveData() => qx.localStorage.SetObject(_sLocalStorageKey, _dLocalStorage!, false);

    protected void _saveToLocal()
    {
        if (!_bWaitSave) return;
        ForceSaveData();
        _bWaitSave = false;
    }

    EventHandler<TEventArgs>? _onNewDayHandler;

    void OnNewDayEvent(TEventArgs e)
    {
        ModuleEntry.Find<TimeCommon>()?.MarkNewDay(_sLocalStorageKey);
        onNewDay(e);
    }

    /// <summary>Only the midnights seen while running are announced, so a module made after a start on a later day,
    /// or after a midnight it was not there for, has that day once now.</summary>
    internal void CatchUpNewDay()
    {
        if (_dLocalStorage == null || _onNewDayHandler == null) return;
        if (ModuleEntry.Find<TimeCommon>() is not { } time || !time.TakeNewDay(_sLocalStorageKey)) return;
        var e = TEventArgs.CreateAndID(qx.events.EventType.Global_Event_NewDay);
        try { onNewDay(e); }
        catch (Exception ex) { Engine.Log.Exception(ex); }
        finally { ReferencePool.Release(e); }
    }
}
