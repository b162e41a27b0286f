using System.Collections.Concurrent;

namespace Mahjong.Engine.Content;

/// <summary>
/// A picture the GPU can draw. Its pixels are generated on first use; backends upload them and upload again
/// when <see cref="Replace"/> changes them.
/// </summary>
public sealed class Texture
{
    private static readonly ConcurrentQueue<Texture> Unloads = new();
    private readonly Func<PixelImage>? source;
    private readonly object gate = new();
    private volatile PixelImage? image;

    public Texture(Func<PixelImage> source, string name = "")
    {
        this.source = source;
        Name = name;
    }

    /// <summary>A texture whose size is known before its pixels are made, so layout costs no drawing.</summary>
    public Texture(Func<PixelImage> source, int width, int height, string name = "") : this(source, name)
    {
        knownWidth = width;
        knownHeight = height;
    }

    private int knownWidth, knownHeight;
    private bool released;

    public Texture(PixelImage image, string name = "")
    {
        this.image = image;
        Name = name;
    }

    public string Name { get; }
    public bool IsGenerated => image is not null || released;
    /// <summary>The pixels, made on first use; a worker thread may make them ahead of the game's thread.</summary>
    public PixelImage Image
    {
        get
        {
            if (image is { } made) return made;
            lock (gate) return image ??= source!();
        }
    }
    public int Width => image is null && knownWidth > 0 ? knownWidth : Image.Width;
    public int Height => image is null && knownHeight > 0 ? knownHeight : Image.Height;

    private int opaqueVersion = -1;
    private bool opaque;

    /// <summary>
    /// Whether no pixel lets anything behind it show through; false when that cannot be known without drawing
    /// the pixels again (they were let go before anyone asked).
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            lock (gate)
            {
                if (opaqueVersion == Version) return opaque;
                if (released) return false;
                opaque = Image.IsOpaque();
                opaqueVersion = Version;
                return opaque;
            }
        }
    }

    /// <summary>How far in from its edges the opaque inside is taken, so that filtering (mipmaps included) never
    /// reaches a see-through pixel from within it.</summary>
    private const int FilterInset = 8;
    private int interiorVersion = -1;
    private (int X, int Y, int Width, int Height)? interior;

    /// <summary>
    /// A rectangle of pixels well inside the picture where it hides whatever is under it; null when it has none,
    /// or when that cannot be known without drawing the pixels again.
    /// </summary>
    public (int X, int Y, int Width, int Height)? OpaqueInterior
    {
        get
        {
            lock (gate)
            {
                if (interiorVersion == Version) return interior;
                if (released) return null;
                interior = Image.OpaqueInterior(FilterInset);
                interiorVersion = Version;
                return interior;
            }
        }
    }

    /// <summary>Bumped whenever the pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>Backend's uploaded copy and the version it holds.</summary>
    internal object? BackendHandle { get; set; }
    internal int UploadedVersion { get; set; } = -1;

    public void Replace(PixelImage newImage)
    {
        lock (gate)
        {
            image = newImage;
            released = false;
            Version++;
        }
    }

    /// <summary>
    /// For a picture no longer shown: the backend lets its copy go before its next frame, and pixels that can
    /// be made again go too, to be made anew should it be shown again.
    /// </summary>
    public void Unload()
    {
        lock (gate)
        {
            if (source is not null)
            {
                if (image is { } made) (knownWidth, knownHeight) = (made.Width, made.Height);
                image = null;
                released = false;
            }
        }
        if (BackendHandle is not null) Unloads.Enqueue(this);
    }

    /// <summary>The next texture whose backend copy is to go, if any.</summary>
    internal static Texture? TakeUnload() => Unloads.TryDequeue(out var texture) ? texture : null;

    /// <summary>
    /// Lets the pixels go once a backend holds its own copy; a texture that can make them again would draw
    /// them anew if asked. One made from fixed pixels keeps them.
    /// </summary>
    internal void ReleasePixels()
    {
        lock (gate)
        {
            if (source is null || image is not { } made) return;
            knownWidth = made.Width;
            knownHeight = made.Height;
            image = null;
            released = true;
        }
    }
}
