using System.Numerics;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// The root of a drawn tree. Its rectangle is the screen in canvas units; its scale maps units to pixels.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
    public Vector2 ScreenSize { get; private set; }
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Size of the canvas in units.</summary>
    public Vector2 Size => Transform.Size;

    /// <summary>Fits the canvas to a screen of the given pixel size (called by the host every frame).</summary>
    public void SetScreen(Vector2 screenPixels)
    {
        ScreenSize = screenPixels;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler?.ScaleFor(screenPixels) ?? 1f;
        Transform.Pivot = new Vector2(0.5f, 0.5f);
        Transform.RootSize = screenPixels / ScaleFactor;
        Transform.LocalScale = new Vector2(ScaleFactor, ScaleFactor);
        Transform.LocalRotation = 0;
        Transform.AnchoredPosition = screenPixels / 2;
    }

    /// <summary>Converts a screen pixel position (y up) to canvas units relative to the canvas centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - ScreenSize / 2) / ScaleFactor;
}
