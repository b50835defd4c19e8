using Newtonsoft.Json;

namespace QX;

/// <summary>Base of the game's saved records: one shared record per type, read from local storage under the
/// record's class name on first use and written back only by <see cref="Save"/>.</summary>
public abstract class config_base<T> where T : config_base<T>, new()
{
    static T? _instance;
    static readonly object _syslock = new();

    /// <summary>The record's storage key: the simple name of its class.</summary>
    [JsonIgnore]
    public readonly string local_name;

    protected config_base() => local_name = GetType().Name;

    /// <summary>The shared record; a missing or unreadable stored record gives one with the defaults.</summary>
    public static T instance
    {
        get
        {
            lock (_syslock)
            {
                if (_instance == null)
                {
                    _instance = qx.localStorage.GetObject<T>(typeof(T).Name, null, false);
                    _instance ??= new T();
                }
                return _instance;
            }
        }
    }

    public virtual void Init() { }

    /// <summary>Forgets the shared record, so the next use reads storage again.</summary>
    public virtual void Clear()
    {
        lock (_syslock) _instance = null;
    }

    /// <summary>Forgets the shared record of the type without a record at hand (a fresh start in tests).</summary>
    internal static void ForgetShared()
    {
        lock (_syslock) _instance = null;
    }

    public void Save() => qx.localStorage.SetObject(local_name, this, false);
}
