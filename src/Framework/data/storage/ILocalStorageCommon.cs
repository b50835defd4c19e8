namespace QX;

/// <summary>Persisted key-value data (<c>qx.localStorage</c>): texts under application-prefixed keys, records as JSON.</summary>
public interface ILocalStorageCommon
{
    T GetObject<T>(string sKey, object? oDefault, bool bLocal);
    object? GetObject(Type type, string sKey, object? oDefault, bool bLocal);
    void SetObject(string sKey, object? oObj, bool bLocal);
    void Remove(string sKey);
}
