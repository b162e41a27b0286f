using Mahjong.Game.UI;

namespace Mahjong.Game.Board;

/// <summary>
/// The size of the board's particle effects. Their emitters are tuned in 1/128 of a canvas unit, so the
/// objects carrying them are scaled up by 128 times the canvas's own scale.
/// </summary>
public static class ParticleFactor
{
    public const float UnitsPerCanvasUnit = 128;

    public static float Value => (UIControl.gUIControl?.canvas.Transform.LocalScale.X ?? 1f) * UnitsPerCanvasUnit;
}
