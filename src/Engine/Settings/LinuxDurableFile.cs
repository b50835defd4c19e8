using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// The durable write of <see cref="DiskFileSystem"/> made straight through the C library on Linux, so that a save
/// allocates no handle object: the same open, lock, truncate, write and flush to disk the managed file API makes.
/// </summary>
/// <remarks>The flag values are Linux's; other systems take the managed path.</remarks>
internal static unsafe partial class LinuxDurableFile
{
    const int O_WRONLY = 0x1, O_CREAT = 0x40, O_CLOEXEC = 0x80000;
    const int LOCK_EX = 2, LOCK_NB = 4;
    const int EINTR = 4, ENOENT = 2, EPERM = 1, EACCES = 13, EWOULDBLOCK = 11;
    // Longer paths are rare enough to take the managed path rather than a buffer on the heap.
    const int MaxPathBytes = 1024;

    static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Writes and flushes the file as <see cref="IStoreFileSystem.WriteDurable"/> does; false when this way is
    /// not open here (another system, no C library, a very long path) and nothing was done.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        if (s_unavailable || Encoding.UTF8.GetMaxByteCount(path.Length) >= MaxPathBytes) return false;
        Span<byte> name = stackalloc byte[MaxPathBytes];
        int length = Encoding.UTF8.GetBytes(path, name);
        name[length] = 0;
        int fd;
        try
        {
            fd = Open(name);
            if (fd < 0 && Marshal.GetLastPInvokeError() == ENOENT)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                fd = Open(name);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            return false;
        }
        if (fd < 0) throw Failure(path, "opened");
        try
        {
            // The lock comes before the truncation, so another writer of the same file is refused, not cut short.
            if (flock(fd, LOCK_EX | LOCK_NB) != 0) throw Failure(path, "locked");
            if (ftruncate(fd, 0) != 0) throw Failure(path, "truncated");
            fixed (byte* start = bytes)
            {
                for (int done = 0; done < bytes.Length;)
                {
                    nint n = write(fd, start + done, (nuint)(bytes.Length - done));
                    if (n < 0 && Marshal.GetLastPInvokeError() == EINTR) continue;
                    if (n <= 0) throw Failure(path, "written");
                    done += (int)n;
                }
            }
            while (fsync(fd) != 0)
                if (Marshal.GetLastPInvokeError() != EINTR) throw Failure(path, "flushed to disk");
        }
        finally
        {
            close(fd);
        }
        return true;
    }

    static int Open(ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name)
        {
            int fd;
            do fd = open(p, O_WRONLY | O_CREAT | O_CLOEXEC, 0b110_110_110);
            while (fd < 0 && Marshal.GetLastPInvokeError() == EINTR);
            return fd;
        }
    }

    static Exception Failure(string path, string what)
    {
        int error = Marshal.GetLastPInvokeError();
        string message = error == EWOULDBLOCK && what == "locked"
            ? $"The file '{path}' is being used by another process."
            : $"The file '{path}' could not be {what}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is EACCES or EPERM ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static partial int open(byte* path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int ftruncate(int fd, nint length);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint write(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
