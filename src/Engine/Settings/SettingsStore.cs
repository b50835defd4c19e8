namespace Engine;

/// <summary>Stored settings: string keys and values kept in one file, saved atomically with a backup of the previous save.</summary>
/// <remarks>
/// Changes are saved on <see cref="Save"/>, by <see cref="Tick"/> once they have rested for <see cref="SaveDelay"/>
/// (or at the end of the frame after <see cref="SaveAtFrameEnd"/>), and when the application quits. Main thread only.
/// </remarks>
public sealed partial class SettingsStore
{
    /// <summary>The file name used in the user's data folder.</summary>
    public const string DefaultFileName = "settings.dat";

    static SettingsStore? s_current;

    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    readonly IStoreFileSystem _files;
    DateTime _firstChange, _lastChange, _retryAt;
    bool _saveAtFrameEnd;

    /// <summary>Opens the store kept in a file, reading what it holds (or its backup).</summary>
    public SettingsStore(string filePath) : this(filePath, DiskFileSystem.Instance) { }

    internal SettingsStore(string filePath, IStoreFileSystem files)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _files = files;
        Load();
    }

    /// <summary>The store of the running application; created in the user's data folder on first use unless the host sets one.</summary>
    public static SettingsStore Current
    {
        get => s_current ??= new SettingsStore(Path.Combine(Application.PersistentDataPath, DefaultFileName));
        set => s_current = value;
    }

    internal static SettingsStore? CurrentIfOpen => s_current;

    /// <summary>Forgets the current store without saving it, so the next use opens a fresh one.</summary>
    internal static void CloseCurrent() => s_current = null;

    /// <summary>The main file; the backup and the temporary file sit beside it.</summary>
    public string FilePath { get; }

    /// <summary>How long changes rest before <see cref="Tick"/> saves them (1 s by default).</summary>
    public TimeSpan SaveDelay { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The longest a change waits while others keep coming (5 s by default).</summary>
    public TimeSpan MaxSaveDelay { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Whether there are changes not yet on disk.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The stored keys, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>The value of a key, or defaultValue when it is not stored.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Stores a value (null is stored as the empty text).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (_values.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        _values[key] = value;
        MarkDirty();
    }

    /// <summary>Whether a key is stored.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Removes a key; nothing happens when it is not stored.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) MarkDirty();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        MarkDirty();
    }

    /// <summary>Has the pending changes written by the <see cref="Tick"/> that ends the current frame, without the rest delay,
    /// so that a change a process must not lose survives a kill after that frame.</summary>
    public void SaveAtFrameEnd()
    {
        if (IsDirty) _saveAtFrameEnd = true;
    }

    /// <summary>Saves pending changes once they have rested long enough; the frame loop or the host calls it.</summary>
    public void Tick()
    {
        if (!IsDirty) return;
        DateTime now = WallClock.UtcNow;
        // A clock set back would otherwise hold the save off until it caught up.
        if (now < _lastChange) _firstChange = _lastChange = now;
        if (now < _retryAt && _retryAt - now <= MaxSaveDelay) return;
        if (_saveAtFrameEnd || now - _lastChange >= SaveDelay || now - _firstChange >= MaxSaveDelay) Save();
    }

    void MarkDirty()
    {
        DateTime now = WallClock.UtcNow;
        if (!IsDirty) _firstChange = now;
        _lastChange = now;
        IsDirty = true;
    }
}
