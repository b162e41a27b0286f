using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Mahjong.Engine.Platform;

/// <summary>
/// The calls .NET does not offer: opening without blocking (a FIFO's open waits for a writer) and without
/// following a link, asking what kind of file a name or handle is, and an exclusive lock on an open file.
/// </summary>
internal static partial class LinuxFiles
{
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int CurrentFolder = -100, EmptyPath = 0x1000, TypeOnly = 0x1;
    private const int StatxSize = 256, ModeAt = 28;
    private const int LockExclusive = 2, LockNoWait = 4;
    private const int NotPermitted = 1, NoSuchFile = 2, WouldBlock = 11, Denied = 13, NotAFolder = 20, IsAFolder = 21, ReadOnlyDisk = 30, TooManyLinks = 40;

    // The only flag whose value differs between the architectures the game ships for.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public enum Kind { Regular, Folder, Fifo, Device, Socket, Other }

    /// <summary>Opens for reading without waiting on a FIFO or a device, and without taking a terminal.</summary>
    public static SafeFileHandle OpenForReading(string path) =>
        Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec, 0);

    /// <summary>Opens for reading and writing, made when missing; a link at the name is refused, not followed.</summary>
    public static SafeFileHandle OpenOwnFile(string path) =>
        Open(path, ReadWrite | Create | NoFollow | NonBlocking | NoControllingTerminal | CloseOnExec, Convert.ToInt32("644", 8));

    /// <summary>What the name (its link followed) is.</summary>
    public static Kind KindOf(string path)
    {
        var buffer = new byte[StatxSize];
        return statx(CurrentFolder, path, 0, TypeOnly, buffer) == 0 ? KindIn(buffer) : throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    /// <summary>What the open file is; path only names it in an error.</summary>
    public static Kind KindOf(SafeFileHandle handle, string path)
    {
        var buffer = new byte[StatxSize];
        return statx(handle, "", EmptyPath, TypeOnly, buffer) == 0 ? KindIn(buffer) : throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    /// <summary>Takes an exclusive lock without waiting; false when another open file holds one.</summary>
    public static bool TryLock(SafeFileHandle handle, string path)
    {
        if (flock(handle, LockExclusive | LockNoWait) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        return error == WouldBlock ? false : throw Failure(error, path);
    }

    private static SafeFileHandle Open(string path, int flags, int mode)
    {
        var handle = open(path, flags, mode);
        if (!handle.IsInvalid) return handle;
        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        throw Failure(error, path);
    }

    private static Kind KindIn(byte[] statxBuffer) => (BinaryPrimitives.ReadUInt16LittleEndian(statxBuffer.AsSpan(ModeAt)) & 0xF000) switch
    {
        0x8000 => Kind.Regular,
        0x4000 => Kind.Folder,
        0x1000 => Kind.Fifo,
        0x2000 or 0x6000 => Kind.Device,
        0xC000 => Kind.Socket,
        _ => Kind.Other,
    };

    private static Exception Failure(int error, string path) => error switch
    {
        NoSuchFile or NotAFolder => new FileNotFoundException($"{path} does not exist", path),
        Denied or NotPermitted => new UnauthorizedAccessException($"{path} may not be opened (permission denied)"),
        ReadOnlyDisk => new IOException($"{path} is on a read-only disk"),
        TooManyLinks => new RefusedFileException(path, "is a link where none is followed, or a loop of links"),
        IsAFolder => new RefusedFileException(path, "is a folder, not a file"),
        _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    [LibraryImport("libc.so.6", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle open(string path, int flags, int mode);

    [LibraryImport("libc.so.6", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, int mask, [Out] byte[] buffer);

    [LibraryImport("libc.so.6", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(SafeFileHandle file, string path, int flags, int mask, [Out] byte[] buffer);

    [LibraryImport("libc.so.6", SetLastError = true)]
    private static partial int flock(SafeFileHandle handle, int operation);
}
