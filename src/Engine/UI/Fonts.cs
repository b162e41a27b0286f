using Mahjong.Engine.Platform;
using SkiaSharp;

namespace Mahjong.Engine.UI;

/// <summary>
/// The system's sans-serif font (found through fontconfig) at a ladder of pixel sizes, so text is drawn from
/// glyphs rasterised at or just above the size it appears on screen.
/// </summary>
public static class Fonts
{
    private static readonly int[] Sizes = { 10, 12, 14, 16, 18, 20, 22, 24, 27, 30, 34, 38, 42, 48, 54, 60, 68, 76, 86, 96, 110, 128, 150, 176, 210, 256 };
    private static readonly Dictionary<(int, bool), GlyphAtlas> Atlases = new();
    private static readonly object Gate = new();
    private static SKTypeface? regular, bold;
    private static bool looked;

    /// <summary>Whether a system font was found; without one the window backend falls back to its own font.</summary>
    public static bool HasSystemFont
    {
        get
        {
            Look();
            return regular is not null;
        }
    }

    /// <summary>
    /// Finds the font and rasterises the usual sizes; fontconfig takes a while to start, so the game calls
    /// this on a worker thread at launch.
    /// </summary>
    public static void Prepare(params float[] pixelSizes)
    {
        foreach (var size in pixelSizes)
        {
            For(size, false);
            For(size, true);
        }
    }

    public static GlyphAtlas? For(float pixelSize, bool isBold)
    {
        lock (Gate) return AtlasFor(pixelSize, isBold);
    }

    private static GlyphAtlas? AtlasFor(float pixelSize, bool isBold)
    {
        Look();
        var face = isBold ? bold ?? regular : regular;
        if (face is null) return null;
        int size = Sizes[^1];
        foreach (var s in Sizes)
            if (s >= pixelSize - 0.5f) { size = s; break; }
        if (!Atlases.TryGetValue((size, isBold), out var atlas))
        {
            atlas = new GlyphAtlas(face, size);
            Atlases[(size, isBold)] = atlas;
        }
        return atlas;
    }

    private static void Look()
    {
        lock (Gate) LookOnce();
    }

    private static void LookOnce()
    {
        if (looked) return;
        looked = true;
        try
        {
            var manager = SKFontManager.Default;
            regular = manager.MatchFamily("sans-serif", SKFontStyle.Normal) ?? SKTypeface.Default;
            bold = manager.MatchFamily("sans-serif", SKFontStyle.Bold) ?? regular;
            if (regular is not null && regular.GlyphCount == 0) regular = bold = null;
        }
        catch (Exception e)
        {
            Log.Warning($"No system font: {e.Message}");
            regular = bold = null;
        }
    }
}
