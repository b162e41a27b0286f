using Mahjong.Engine.Content;

namespace Mahjong.Engine.UI;

/// <summary>
/// One picture that the glyphs of every font size share, as coverage only (one byte a pixel). Each glyph goes
/// where it sits highest on those placed before, whatever their size, and the picture grows downwards as
/// needed: a size used for a single word takes the room of its glyphs rather than an atlas of its own.
/// </summary>
public sealed class GlyphSheet
{
    public const int Width = 1024;
    /// <summary>Clear pixels round every glyph, so filtering at a glyph's edge never reaches its neighbour.</summary>
    public const int Padding = 2;
    /// <summary>Rows at most: every desktop GPU takes a texture this tall.</summary>
    private const int RowsAtFirst = 256, RowsAtMost = 8192;

    /// <summary>The top of what is placed so far, as runs of columns: from X, Width columns wide, filled down to Y.</summary>
    private readonly List<(int X, int Y, int Width)> skyline = [(Padding, Padding, Width - Padding)];
    private byte[] coverage;
    private bool dirty;

    public GlyphSheet()
    {
        coverage = new byte[Width * RowsAtFirst];
        Texture = new Texture(Snapshot, "glyphs");
    }

    /// <summary>The sheet every font size draws into unless given its own.</summary>
    public static GlyphSheet Shared { get; } = new();

    /// <summary>Held while a glyph is looked up or added, as texts may be laid out on more than one thread.</summary>
    public object Gate { get; } = new();

    public Texture Texture { get; }

    /// <summary>Rows of the picture, which the texture has too once <see cref="Flush"/> has run.</summary>
    public int Height => coverage.Length / Width;

    /// <summary>
    /// Finds room for a glyph where its box (with the clear border to its right and below) sits highest on
    /// what is placed already; null when the sheet is full or the glyph wider than it.
    /// </summary>
    public (int X, int Y)? Place(int width, int height)
    {
        int boxWidth = width + Padding, boxHeight = height + Padding;
        int best = -1, bestY = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int x = skyline[i].X;
            if (x + boxWidth > Width) break;
            int y = 0;
            for (int j = i, covered = 0; covered < boxWidth; covered += skyline[j].Width, j++) y = Math.Max(y, skyline[j].Y);
            if (y < bestY) (best, bestY) = (i, y);
        }
        if (best < 0 || bestY + boxHeight > RowsAtMost) return null;
        int left = skyline[best].X;
        // The box covers the runs it spans; the last one keeps what sticks out beyond it.
        int end = left + boxWidth;
        while (best < skyline.Count && skyline[best].X + skyline[best].Width <= end) skyline.RemoveAt(best);
        if (best < skyline.Count && skyline[best].X < end)
            skyline[best] = (end, skyline[best].Y, skyline[best].X + skyline[best].Width - end);
        skyline.Insert(best, (left, bestY + boxHeight, boxWidth));
        if (bestY + boxHeight > Height) Grow(bestY + boxHeight);
        return (left, bestY);
    }

    /// <summary>Copies a glyph's coverage (rows of rowBytes) to where <see cref="Place"/> put it.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels, int rowBytes)
    {
        for (int row = 0; row < height; row++)
            pixels.Slice(row * rowBytes, width).CopyTo(coverage.AsSpan((y + row) * Width + x, width));
        dirty = true;
    }

    /// <summary>Hands new glyphs to the texture; call before drawing with it.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        Texture.Replace(Snapshot());
    }

    /// <summary>
    /// The texture's picture is the sheet's own pixels, not a copy: glyphs added later show in it too, and the
    /// flush that follows them uploads it again.
    /// </summary>
    private PixelImage Snapshot() => PixelImage.WhiteCoverage(Width, Height, coverage);

    private void Grow(int rowsNeeded)
    {
        int rows = Math.Min(RowsAtMost, (Math.Max(rowsNeeded, Height * 5 / 4) + 63) / 64 * 64);
        Array.Resize(ref coverage, Width * rows);
        dirty = true;
    }
}
