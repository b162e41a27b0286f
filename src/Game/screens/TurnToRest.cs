using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;

namespace Mahjong.Game.Screens;

/// <summary>
/// Turns its object each time it is shown, at first at the light's usual pace and slowing until it rests:
/// the turning draws the eye, and a pop-up left alone comes to rest, so the window stops drawing.
/// </summary>
public sealed class TurnToRest : Component
{
    /// <summary>A quarter turn and a bit, at about 30 degrees a second to begin with.</summary>
    public const float Degrees = -150, Seconds = 8;

    private Tween? turn;

    protected override void OnEnable() =>
        turn = Transform.TweenRotate(Transform.LocalRotation + Degrees, Seconds).SetEase(Ease.OutSine);

    protected override void OnDisable() => turn?.Kill();
}
