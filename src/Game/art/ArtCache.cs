using System.Buffers.Binary;
using System.Diagnostics;
using Microsoft.Win32.SafeHandles;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;

namespace Mahjong.Game.Art;

/// <summary>
/// Keeps generated pictures in the user's cache folder so later starts read them instead of drawing them.
/// The content version is the build of this assembly: any change to the drawing code starts a fresh cache,
/// and the first write of a build removes the folders of older builds. Each picture carries a checksum, so a
/// damaged or foreign file is ignored and drawn again rather than shown as noise.
/// </summary>
public sealed class ArtCache
{
    private const int Magic = 0x4D4A4144;
    private const string FolderPrefix = "art-";
    private readonly string root;
    private readonly string folder;
    private readonly Lock tidying = new();
    private bool tidied;

    public ArtCache(string folder, string contentVersion)
    {
        root = folder;
        this.folder = Path.Combine(folder, FolderPrefix + contentVersion);
    }

    public static string ContentVersion => typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private static readonly Lazy<ArtCache> User = new(Default);

    /// <summary>The default place: the platform's cache folder (XDG_CACHE_HOME or ~/.cache on Linux). One
    /// cache for the whole run, so its tidy-up runs once and never takes a file another writer has open.</summary>
    public static ArtCache ForUser() => User.Value;

    private static ArtCache Default()
    {
        string? root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root))
            root = OperatingSystem.IsWindows()
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return new ArtCache(Path.Combine(root, "MahjongLanterns"), ContentVersion);
    }

    /// <summary>Reads the batch stored under key, or draws it (on all cores) and stores it.</summary>
    public PixelImage[] GetOrGenerate(string key, IReadOnlyList<ArtEntry> batch, int maxThreads = -1)
    {
        string file = FileFor(key);
        var cached = TryRead(file, batch);
        if (cached != null) return cached;
        var pictures = ArtCatalog.GenerateAll(batch, maxThreads);
        TryWrite(file, pictures);
        return pictures;
    }

    /// <summary>Whether the batch is stored under key in full (its pictures are checked as they are read).</summary>
    public bool Holds(string key, IReadOnlyList<ArtEntry> batch)
    {
        try
        {
            var file = new FileInfo(FileFor(key));
            return file.Exists && file.Length == Offset(batch, batch.Count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// One picture of the batch stored under key, read on its own, so a set's pictures need not all be in
    /// memory before they are shown; null when it is not there intact.
    /// </summary>
    public PixelImage? ReadOne(string key, IReadOnlyList<ArtEntry> batch, int index)
    {
        try
        {
            using var handle = RegularFile.Open(FileFor(key));
            return ReadPicture(handle, Offset(batch, index), batch[index]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The picture stored at a place in a cache file (its size, checksum and pixels); null when it is
    /// not the entry's size or not intact.</summary>
    private static PixelImage? ReadPicture(SafeFileHandle handle, long at, ArtEntry entry)
    {
        Span<byte> header = stackalloc byte[PictureHeader];
        if (RandomAccess.Read(handle, header, at) != header.Length) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header) != entry.PixelWidth || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != entry.PixelHeight) return null;
        var rgba = GC.AllocateUninitializedArray<byte>(entry.PixelWidth * entry.PixelHeight * 4);
        if (RandomAccess.Read(handle, rgba, at + PictureHeader) != rgba.Length) return null;
        return Checksum(rgba) == BinaryPrimitives.ReadUInt64LittleEndian(header[8..]) ? new PixelImage(entry.PixelWidth, entry.PixelHeight, rgba) : null;
    }

    /// <summary>Where a file of this build's own other than pictures (the rendered music) is kept, the folder
    /// made; none when it cannot be made.</summary>
    public string? PathFor(string fileName)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Tidy();
            return Path.Combine(folder, fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string FileFor(string key) => Path.Combine(folder, key + ".rgba");

    /// <summary>Where the index-th picture of the batch starts in its file: after the count and those before it.</summary>
    private static long Offset(IReadOnlyList<ArtEntry> batch, int index)
    {
        long at = FileHeader;
        for (int i = 0; i < index; i++) at += PictureHeader + (long)batch[i].PixelWidth * batch[i].PixelHeight * 4;
        return at;
    }

    /// <summary>A file starts with its magic number and count; each picture with its width, height and checksum.</summary>
    private const int FileHeader = 8, PictureHeader = 16;

    private static PixelImage[]? TryRead(string file, IReadOnlyList<ArtEntry> batch)
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var handle = RegularFile.Open(file);
            Span<byte> header = stackalloc byte[FileHeader];
            if (RandomAccess.Read(handle, header, 0) != header.Length) return null;
            if (BinaryPrimitives.ReadInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != batch.Count) return null;
            var pictures = new PixelImage[batch.Count];
            long at = FileHeader;
            for (int i = 0; i < batch.Count; i++)
            {
                if (ReadPicture(handle, at, batch[i]) is not { } picture) return null;
                pictures[i] = picture;
                at += PictureHeader + (long)picture.Rgba.Length;
            }
            return pictures;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void TryWrite(string file, PixelImage[] pictures)
    {
        string temporary = file + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            Tidy();
            using (var writer = new BinaryWriter(new FileStream(temporary, FileMode.CreateNew, FileAccess.Write)))
            {
                writer.Write(Magic);
                writer.Write(pictures.Length);
                foreach (var picture in pictures)
                {
                    writer.Write(picture.Width);
                    writer.Write(picture.Height);
                    writer.Write(Checksum(picture.Rgba));
                    writer.Write(picture.Rgba);
                }
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start its drawing time.
            TryDelete(temporary);
        }
    }

    /// <summary>Once per run: the folders of other builds, and temporary files of writers no longer running.</summary>
    private void Tidy()
    {
        // Writers arriving meanwhile wait: the temporary files it looks at are all from before it started.
        lock (tidying)
        {
            if (tidied) return;
            tidied = true;
            TidyNow();
        }
    }

    private void TidyNow()
    {
        foreach (var other in Directory.GetDirectories(root, FolderPrefix + "*"))
        {
            if (Path.GetFullPath(other) == Path.GetFullPath(folder)) continue;
            try
            {
                Directory.Delete(other, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Still in use by an older build that is running; the next start tries again.
            }
        }
        foreach (var temporary in Directory.GetFiles(folder, "*.tmp"))
            if (!WriterIsRunning(temporary)) TryDelete(temporary);
    }

    private static bool WriterIsRunning(string temporary)
    {
        var parts = Path.GetFileName(temporary).Split('.');
        if (parts.Length < 3 || !int.TryParse(parts[^2], out int pid)) return false;
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static ulong Checksum(byte[] rgba) => Fnv64.Of(rgba);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next tidy.
        }
    }
}
