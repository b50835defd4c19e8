namespace Engine;

public sealed partial class SettingsStore
{
    string BackupPath => _backupPath ??= FilePath + ".bak";
    string TempPath => _tempPath ??= FilePath + ".tmp";
    string? _backupPath, _tempPath;
    byte[] _encoded = new byte[4096];
    readonly System.Text.StringBuilder _textScratch = new(4096);
    readonly List<(string Key, int Start, int Length)> _textRanges = new();
    char[] _textChars = new char[4096];

    // Whether the main file is known to be a whole save (read or written by this store), so saves need not re-check it.
    bool _mainIsGood;

    /// <summary>Writes the settings now when they have changed; a failure is logged and retried on a later tick.</summary>
    /// <remarks>
    /// The new file is written and flushed beside the old one, the old one (when it checks out) becomes the backup,
    /// then the new one is renamed into place: at every instant the main file or the backup holds a whole save.
    /// </remarks>
    public void Save()
    {
        if (!IsDirty) return;
        try
        {
            GatherTexts();
            _files.WriteDurable(TempPath, SettingsFile.Encode(_values, _textRanges, _textChars.AsSpan(0, _textScratch.Length), ref _encoded));
            // A damaged main file must not push the good backup out.
            if (_mainIsGood || ReadValid(FilePath) != null)
            {
                _mainIsGood = false;
                _files.Move(FilePath, BackupPath);
            }
            _files.Move(TempPath, FilePath);
            _mainIsGood = true;
            IsDirty = false;
            _saveAtFrameEnd = false;
            _retryAt = default;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be saved to {FilePath}: {ex.Message}");
            // Ticks wait a while before trying again rather than failing every frame.
            _retryAt = WallClock.UtcNow + MaxSaveDelay;
        }
    }

    // The current texts of the values kept as writers, one after another in a kept buffer.
    void GatherTexts()
    {
        _textScratch.Clear();
        _textRanges.Clear();
        foreach (var (key, text) in _texts)
        {
            int start = _textScratch.Length;
            text.WriteTo(_textScratch);
            _textRanges.Add((key, start, _textScratch.Length - start));
        }
        if (_textChars.Length < _textScratch.Length) _textChars = new char[Math.Max(_textScratch.Length, _textChars.Length * 2)];
        _textScratch.CopyTo(0, _textChars, _textScratch.Length);
    }

    void Load()
    {
        var main = Read(FilePath, out string? mainProblem);
        if (main != null)
        {
            _mainIsGood = true;
            Fill(main);
            return;
        }
        var backup = Read(BackupPath, out string? backupProblem);
        if (mainProblem == null && backup == null && backupProblem == null) return;   // first run
        if (backup != null)
        {
            Log.Warning($"Settings file {FilePath} is {mainProblem ?? "missing"}; using its backup.");
            Fill(backup);
        }
        else
        {
            Log.Warning($"Settings file {FilePath} is {mainProblem ?? "missing"} and its backup is {backupProblem ?? "missing"}; starting empty.");
        }
    }

    void Fill(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
    }

    Dictionary<string, string>? ReadValid(string path) => Read(path, out _);

    /// <summary>The file's settings; null with no problem when it is absent, null with a problem when it is unusable.</summary>
    Dictionary<string, string>? Read(string path, out string? problem)
    {
        problem = null;
        byte[]? bytes;
        try { bytes = _files.ReadAll(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "unreadable (" + ex.Message + ")";
            return null;
        }
        if (bytes == null) return null;
        var values = SettingsFile.Decode(bytes, out string reason);
        if (values == null) problem = "damaged (" + reason + ")";
        return values;
    }
}
