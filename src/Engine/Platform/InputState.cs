using System.Numerics;

namespace Mahjong.Engine.Platform;

/// <summary>What the player did during one frame, as read by a backend or written by a test script.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in screen pixels, y up from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }
    public bool PointerHeld { get; set; }
    /// <summary>Wheel movement this frame in notches; positive scrolls content down (wheel away from the player).</summary>
    public float Wheel { get; set; }
    public bool MouseBackPressed { get; set; }
    public HashSet<Key> KeysPressed { get; } = new();
    /// <summary>Whether a Control or a Shift key is held with this frame's key presses.</summary>
    public bool ControlHeld { get; set; }
    public bool ShiftHeld { get; set; }
    /// <summary>Paths of the files dropped on the window this frame.</summary>
    public List<string> DroppedFiles { get; } = new();

    public void ClearFrameEvents()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        MouseBackPressed = false;
        KeysPressed.Clear();
        ControlHeld = false;
        ShiftHeld = false;
        DroppedFiles.Clear();
    }
}
