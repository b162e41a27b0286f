using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// When the memory that drawing leaves behind goes back to the system. A software renderer keeps textures in
/// the C heap and takes and frees megabytes of small blocks there every drawn frame: what is freed at the top
/// stays for the next frame, textures let go are trimmed away once a few megabytes of them have gone, and once
/// nothing a player watches has moved for a few seconds everything is handed back once, until something moves.
/// </summary>
internal sealed class PictureMemory
{
    /// <summary>Textures let go since the C heap was last trimmed, in bytes, before it is trimmed again.</summary>
    private const long TrimAfterBytes = 4 << 20;
    /// <summary>After this long with nothing moving, memory is handed back once, until something moves.</summary>
    private const double GiveBackAfterSeconds = 5;
    /// <summary>A frame that redraws at most this share of the window (a clock's second ticking) moves nothing
    /// a player watches.</summary>
    private const int SliverOfWindow = 100;

    private long letGoBytes;
    private double lastMotion;
    private bool gaveBack;

    /// <summary>Puts the policy in place; made before the window opens, so the heap is kept from the first frame.</summary>
    public PictureMemory() => NativeHeap.KeepFreedTop();

    public void TextureLetGo(long bytes) => letGoBytes += bytes;

    /// <summary>Trims the C heap when enough textures have been let go, which would keep their pages.</summary>
    public void TrimIfMuchLetGo()
    {
        if (letGoBytes < TrimAfterBytes) return;
        NativeHeap.Trim();
        letGoBytes = 0;
    }

    /// <summary>The player acted: something is about to move.</summary>
    public void NoteInput(double now) => lastMotion = now;

    /// <summary>A frame is to redraw these areas of the window.</summary>
    public void NoteRedraw(List<PixelRect> areas, PixelRect window, double now)
    {
        if (!OnlyASliver(areas, window)) lastMotion = now;
    }

    /// <summary>Hands memory back once when nothing has moved for a while.</summary>
    public void GiveBackWhenStill(double now)
    {
        if (now - lastMotion < GiveBackAfterSeconds) gaveBack = false;
        else if (!gaveBack)
        {
            // The player is not watching anything move: a pause of a few milliseconds goes unseen.
            gaveBack = true;
            MemoryGiveBack.Now(GCCollectionMode.Aggressive);
        }
    }

    private static bool OnlyASliver(List<PixelRect> areas, PixelRect window)
    {
        long drawn = 0;
        foreach (var area in areas) drawn += area.Area;
        return drawn * SliverOfWindow <= window.Area;
    }
}
