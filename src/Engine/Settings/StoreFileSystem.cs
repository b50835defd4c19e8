namespace Engine;

/// <summary>The few file operations the settings store needs; tests inject faults through it.</summary>
internal interface IStoreFileSystem
{
    /// <summary>The file's bytes, or null when it does not exist.</summary>
    byte[]? ReadAll(string path);

    /// <summary>Creates or replaces the file and flushes it to the disk before returning.</summary>
    void WriteDurable(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing the destination in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}

/// <summary>The real disk.</summary>
internal sealed class DiskFileSystem : IStoreFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    public byte[]? ReadAll(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }

    public void WriteDurable(string path, ReadOnlySpan<byte> bytes)
    {
        if (LinuxDurableFile.TryWrite(path, bytes)) return;
        Microsoft.Win32.SafeHandles.SafeFileHandle file;
        try { file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None); }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        using (file)
        {
            RandomAccess.Write(file, bytes, 0);
            RandomAccess.FlushToDisk(file);
        }
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
