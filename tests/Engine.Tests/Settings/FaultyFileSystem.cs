namespace Engine.Tests.Settings;

/// <summary>The real disk, except that the Nth write or rename "crashes": a write leaves half its bytes behind, then throws.</summary>
internal sealed class FaultyFileSystem(int crashAtStep) : IStoreFileSystem
{
    int _step;

    public byte[]? ReadAll(string path) => DiskFileSystem.Instance.ReadAll(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> bytes)
    {
        if (++_step == crashAtStep)
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("simulated crash while writing");
        }
        DiskFileSystem.Instance.WriteDurable(path, bytes);
    }

    public void Move(string from, string to)
    {
        if (++_step == crashAtStep) throw new IOException("simulated crash before rename");
        DiskFileSystem.Instance.Move(from, to);
    }

    public void Delete(string path) => DiskFileSystem.Instance.Delete(path);
}
