using Mahjong.Engine.Content;

namespace Mahjong.Game.Art;

/// <summary>
/// Keeps generated pictures in the user's cache folder so later starts read them instead of drawing them.
/// The content version is the build of this assembly: any change to the drawing code starts a fresh cache.
/// A damaged or foreign file is ignored and drawn again.
/// </summary>
public sealed class ArtCache
{
    private const int Magic = 0x4D4A4143;
    private readonly string folder;

    public ArtCache(string folder, string contentVersion)
    {
        this.folder = Path.Combine(folder, "art-" + contentVersion);
    }

    public static string ContentVersion => typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The default place: the platform's cache folder (XDG_CACHE_HOME or ~/.cache on Linux).</summary>
    public static ArtCache ForUser()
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
        string file = Path.Combine(folder, key + ".rgba");
        var cached = TryRead(file, batch);
        if (cached != null) return cached;
        var pictures = ArtCatalog.GenerateAll(batch, maxThreads);
        TryWrite(file, pictures);
        return pictures;
    }

    private static PixelImage[]? TryRead(string file, IReadOnlyList<ArtEntry> batch)
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var reader = new BinaryReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16));
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != batch.Count) return null;
            var pictures = new PixelImage[batch.Count];
            for (int i = 0; i < batch.Count; i++)
            {
                int width = reader.ReadInt32(), height = reader.ReadInt32();
                if (width != batch[i].PixelWidth || height != batch[i].PixelHeight) return null;
                var rgba = GC.AllocateUninitializedArray<byte>(width * height * 4);
                reader.BaseStream.ReadExactly(rgba);
                pictures[i] = new PixelImage(width, height, rgba);
            }
            return pictures;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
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
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                writer.Write(Magic);
                writer.Write(pictures.Length);
                foreach (var picture in pictures)
                {
                    writer.Write(picture.Width);
                    writer.Write(picture.Height);
                    writer.Write(picture.Rgba);
                }
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start its drawing time.
            try { File.Delete(temporary); } catch (IOException) { }
        }
    }
}
