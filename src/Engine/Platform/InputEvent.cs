using System.Numerics;

namespace Mahjong.Engine.Platform;

/// <summary>One thing the player did, with the pointer where it was at that moment.</summary>
/// <param name="Wheel">Wheel notches of a wheel step; positive scrolls content down (wheel away from the player).</param>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = default, float Wheel = 0, bool Control = false, bool Shift = false)
{
    /// <summary>A press of the pointer or of a key: a frame takes at most one, so each sees the game as the one before left it.</summary>
    public bool IsAction => Kind is InputEventKind.Press or InputEventKind.Key or InputEventKind.KeyRepeat or InputEventKind.Back;
}
