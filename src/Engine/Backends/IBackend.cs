using System.Numerics;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>What the frame loop needs from a platform: a drawing area, input, time, pause state and sound.</summary>
public interface IBackend : IDisposable
{
    /// <summary>True once the player asked to close the window.</summary>
    bool ShouldClose { get; }

    /// <summary>Size of the game's drawing area in pixels.</summary>
    Vector2 ScreenPixels { get; }

    /// <summary>The whole window in the drawing area's pixels (y down): larger than it when there are bars.</summary>
    PixelRect WindowArea { get; }

    /// <summary>True while the app counts as in the background (minimised or unfocused).</summary>
    bool InBackground { get; }

    IAudioDevice Audio { get; }

    /// <summary>Reads the input of the coming frame and returns how long the last frame took.</summary>
    float BeginFrame(InputState input);

    IRenderer Renderer { get; }

    /// <summary>Shows the pointing hand as the pointer (over something clickable) or the usual arrow.</summary>
    void ShowHandCursor(bool hand);

    /// <summary>Shows the drawn frame and waits for the next one.</summary>
    void EndFrame();
}
