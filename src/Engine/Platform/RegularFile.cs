using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Mahjong.Engine.Platform;

/// <summary>
/// The one way the game reads a file it did not just write itself (saves, the window's memory, the art and
/// sound cache, layout files, level texts): only a regular file is opened, without waiting on a FIFO or a
/// device, and never more than its kind of file can hold is read, whatever size the file system reports.
/// What is refused throws <see cref="RefusedFileException"/>.
/// </summary>
public static class RegularFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    /// <summary>A handle for reading the regular file at path (a link to one is fine).</summary>
    public static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux()) return OpenElsewhere(path);
        // Asked first, so a device is never opened at all; asked again of the open file, in case the name
        // was swapped in between.
        Refuse(path, LinuxFiles.KindOf(path));
        var handle = LinuxFiles.OpenForReading(path);
        try
        {
            Refuse(path, LinuxFiles.KindOf(handle, path));
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The whole file, refused when it holds more than maxBytes.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var handle = Open(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        using var bytes = new MemoryStream();
        var chunk = new byte[(int)Math.Min(maxBytes + 1L, 64 * 1024)];
        // Read to the end rather than to the length reported: a file may grow while it is read.
        for (int n; (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - bytes.Length))) > 0;)
        {
            bytes.Write(chunk, 0, n);
            if (bytes.Length > maxBytes) throw TooLarge(path, maxBytes);
        }
        return bytes.ToArray();
    }

    /// <summary>The whole file as UTF-8 text (a byte order mark dropped), refused when it holds more than maxBytes.</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        var text = Utf8.GetString(ReadAllBytes(path, maxBytes));
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    private static RefusedFileException TooLarge(string path, int maxBytes) =>
        new(path, $"is larger than {Shown(maxBytes)}, more than such a file can hold");

    private static string Shown(int bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB"
        : bytes >= 1024 && bytes % 1024 == 0 ? $"{bytes >> 10} KiB" : $"{bytes} bytes";

    internal static void Refuse(string path, LinuxFiles.Kind kind)
    {
        string? why = kind switch
        {
            LinuxFiles.Kind.Regular => null,
            LinuxFiles.Kind.Folder => "is a folder, not a file",
            LinuxFiles.Kind.Fifo => "is a FIFO, not a regular file",
            LinuxFiles.Kind.Device => "is a device, not a regular file",
            LinuxFiles.Kind.Socket => "is a socket, not a regular file",
            _ => "is not a regular file",
        };
        if (why != null) throw new RefusedFileException(path, why);
    }

    // Windows has no FIFOs or devices at plain names; macOS's would wait, as .NET gives no way around that.
    private static SafeFileHandle OpenElsewhere(string path)
    {
        if (Directory.Exists(path)) throw new RefusedFileException(path, "is a folder, not a file");
        return File.OpenHandle(path);
    }
}
