using Microsoft.Win32.SafeHandles;

namespace Mahjong.Engine.Platform;

/// <summary>
/// An exclusive lock on a file of the game's own, held while its handle is open. The file is made when
/// missing; a link planted at its name is refused rather than followed, so no file elsewhere is made or locked.
/// </summary>
public static class LockFile
{
    // What a lock held by another process reports through .NET's own file sharing: a sharing violation on
    // Windows, EWOULDBLOCK on macOS.
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 35];

    /// <summary>The held lock, or null when another open file holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened (<see cref="RefusedFileException"/> for a link, folder or FIFO).</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be opened for writing.</exception>
    public static IDisposable? TryTake(string path)
    {
        if (!OperatingSystem.IsLinux()) return TryTakeElsewhere(path);
        var handle = LinuxFiles.OpenOwnFile(path);
        try
        {
            RegularFile.Refuse(path, LinuxFiles.KindOf(handle, path));
            if (LinuxFiles.TryLock(handle, path)) return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        handle.Dispose();
        return null;
    }

    private static FileStream? TryTakeElsewhere(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) throw new RefusedFileException(path, "is a link, which is not followed");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
    }
}
