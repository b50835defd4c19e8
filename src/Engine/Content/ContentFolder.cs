namespace Engine;

/// <summary>A folder of content files reached by "/" paths without extension, never resolving outside itself.</summary>
/// <remarks>
/// A path is refused when it is empty, rooted, holds "\", NUL, or an empty, "." or ".." segment. An accepted path is
/// resolved one segment at a time, following symbolic links, and refused as soon as it would leave the root.
/// </remarks>
public sealed class ContentFolder
{
    const int MaxLinkHops = 32;
    static readonly StringComparison s_pathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    readonly string _realRoot;

    /// <summary>A content folder at a directory (which need not exist yet).</summary>
    public ContentFolder(string rootPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(rootPath);
        RootPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPath));
        string? linked = null;
        try { linked = new DirectoryInfo(RootPath).ResolveLinkTarget(returnFinalTarget: true)?.FullName; }
        catch (IOException) { }
        _realRoot = Path.TrimEndingDirectorySeparator(linked ?? RootPath);
    }

    /// <summary>The root directory as given.</summary>
    public string RootPath { get; }

    /// <summary>Whether a content path has an acceptable form (see the type's remarks); the root itself is not a valid path.</summary>
    public static bool IsValidPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path)) return false;
        int start = 0;
        for (int i = 0; i <= path.Length; i++)
        {
            char c = i < path.Length ? path[i] : '/';
            if (c is '\\' or '\0') return false;
            if (c != '/') continue;
            int length = i - start;
            if (length == 0 || (path[start] == '.' && (length == 1 || (length == 2 && path[start + 1] == '.')))) return false;
            start = i + 1;
        }
        return true;
    }

    /// <summary>Whether a folder path is acceptable: "" for the root, or a valid path with at most one trailing "/".</summary>
    public static bool IsValidFolder(string? folder) =>
        folder != null && (folder.Length == 0 || IsValidPath(folder.EndsWith('/') ? folder[..^1] : folder));

    /// <summary>The file of a content path with the first of the extensions that exists, or null.</summary>
    public string? FindFile(string path, params ReadOnlySpan<string> extensions)
    {
        if (!IsValidPath(path)) return null;
        foreach (var extension in extensions)
        {
            string? full = Resolve(path + extension);
            if (full != null && File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The bytes of the first existing file of the path with one of the extensions, or null.</summary>
    public byte[]? ReadBytes(string path, params ReadOnlySpan<string> extensions)
    {
        string? file = FindFile(path, extensions);
        if (file == null) return null;
        try { return File.ReadAllBytes(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content file \"{path}\" could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>The UTF-8 text of the first existing file of the path with one of the extensions, or null.</summary>
    public string? ReadText(string path, params ReadOnlySpan<string> extensions) =>
        ReadBytes(path, extensions) is { } bytes ? TextAsset.DecodeUtf8(bytes) : null;

    /// <summary>The files directly inside a folder ("" for the root) as (name without extension, extension), sorted by name.</summary>
    public IReadOnlyList<(string Name, string Extension)> ListFiles(string folder)
    {
        if (!IsValidFolder(folder)) return [];
        if (folder.EndsWith('/')) folder = folder[..^1];
        string? dir = folder.Length == 0 ? _realRoot : Resolve(folder);
        if (dir == null || !Directory.Exists(dir)) return [];
        var files = new List<(string, string)>();
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir))
            {
                string name = Path.GetFileName(file);
                int dot = name.LastIndexOf('.');
                if (dot > 0) files.Add((name[..dot], name[dot..].ToLowerInvariant()));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content folder \"{folder}\" could not be listed: {ex.Message}");
        }
        files.Sort((a, b) => string.CompareOrdinal(a.Item1, b.Item1) is var c && c != 0 ? c : string.CompareOrdinal(a.Item2, b.Item2));
        return files;
    }

    /// <summary>The real location of a relative path, each link followed, or null when it leaves the root.</summary>
    string? Resolve(string relative)
    {
        var segments = new List<string>(relative.Split('/'));
        string current = _realRoot;
        int hops = 0;
        for (int i = 0; i < segments.Count; i++)
        {
            string next = Path.Combine(current, segments[i]);
            string? target;
            try { target = new FileInfo(next).LinkTarget; }
            catch (IOException) { return null; }
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++hops > MaxLinkHops) return null;
            string targetFull = Path.GetFullPath(target, current);
            if (!IsInsideRoot(targetFull)) return null;
            // The target may itself pass through links: walk it again from the root.
            var rest = segments.GetRange(i + 1, segments.Count - i - 1);
            segments = [.. Path.GetRelativePath(_realRoot, targetFull).Split(Path.DirectorySeparatorChar).Where(s => s.Length > 0 && s != "."), .. rest];
            current = _realRoot;
            i = -1;
        }
        return IsInsideRoot(current) ? current : null;
    }

    bool IsInsideRoot(string fullPath) =>
        fullPath.Equals(_realRoot, s_pathComparison)
        || (fullPath.Length > _realRoot.Length && fullPath.StartsWith(_realRoot, s_pathComparison) && fullPath[_realRoot.Length] == Path.DirectorySeparatorChar);
}
