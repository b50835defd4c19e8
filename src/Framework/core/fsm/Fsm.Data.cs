namespace QX;

public sealed partial class Fsm<T>
{
    public bool HasData(string name)
    {
        CheckDataName(name);
        return _dDatas != null && _dDatas.ContainsKey(name);
    }

    public TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    public Variable? GetData(string name)
    {
        CheckDataName(name);
        return _dDatas != null && _dDatas.TryGetValue(name, out Variable? data) ? data : null;
    }

    public void SetData<TData>(string name, TData data) where TData : Variable => SetData(name, (Variable)data);

    /// <summary>Stores the value (the machine now owns it); a different value stored before goes back to the reference pool.</summary>
    public void SetData(string name, Variable data)
    {
        CheckDataName(name);
        _dDatas ??= new Dictionary<string, Variable?>(StringComparer.Ordinal);
        // Storing the same value again must not hand it to the pool while the machine still holds it.
        if (_dDatas.TryGetValue(name, out Variable? oldData) && oldData != null && !ReferenceEquals(oldData, data))
            ReferencePool.Release(oldData);
        _dDatas[name] = data;
    }

    public bool RemoveData(string name)
    {
        CheckDataName(name);
        if (_dDatas == null || !_dDatas.Remove(name, out Variable? oldData)) return false;
        if (oldData != null) ReferencePool.Release(oldData);
        return true;
    }

    static void CheckDataName(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new FrameworkException("Data name is invalid.");
    }
}
