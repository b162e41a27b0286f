using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;

namespace Mahjong.Game.UI;

/// <summary>
/// Keyboard play of the dialog on top: Tab and Shift+Tab move a frame over its buttons in reading order,
/// Enter presses the framed one as a click would. The frame goes when the dialog on top changes.
/// </summary>
public static class ButtonFocus
{
    // The board's focus frame look, so the keyboard's frame reads the same everywhere.
    private static readonly Color Tint = Color.FromHex("#7FD8FF");

    private static UIDialog? owner;
    private static Pressable? framed;
    private static GameObject? frame;

    /// <summary>The framed button's object; null when none is framed.</summary>
    public static GameObject? Framed => SceneObject.IsAlive(framed) ? framed!.GameObject : null;

    /// <summary>True while a button of the dialog on top is framed; Enter then belongs to it.</summary>
    public static bool Framing(UIDialog? top) =>
        SceneObject.IsAlive(framed) && ReferenceEquals(owner, top) && framed!.GameObject.ActiveInHierarchy;

    /// <summary>Runs once a frame with the dialog on top.</summary>
    public static void Step(UIDialog? top)
    {
        if (!Framing(top)) Clear();
        if (top is null) return;
        if (Input.GetKeyDown(Key.Tab)) Move(top, Input.ShiftHeld ? -1 : 1);
        else if (Input.GetKeyDown(Key.Enter) && Framing(top)) Press(framed!);
    }

    /// <summary>Takes the frame away, as when the arrows move the board's frame instead.</summary>
    public static void Clear()
    {
        if (SceneObject.IsAlive(frame)) frame!.SetActive(false);
        framed = null;
        owner = null;
    }

    private static void Move(UIDialog top, int step)
    {
        var buttons = top.GameObject.GetComponentsInChildren<Pressable>()
            .Where(b => b is IPointerClickHandler && b.IsInteractable() && b.GameObject.ActiveInHierarchy)
            .OrderByDescending(b => MathF.Round(b.GameObject.Transform.Position.Y))
            .ThenBy(b => b.GameObject.Transform.Position.X)
            .ToList();
        if (buttons.Count == 0) return;
        int at = Framing(top) ? buttons.IndexOf(framed!) : -1;
        int next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : (at + step + buttons.Count) % buttons.Count;
        Frame(top, buttons[next]);
    }

    private static void Frame(UIDialog top, Pressable button)
    {
        owner = top;
        framed = button;
        if (!SceneObject.IsAlive(frame)) frame = MakeFrame();
        frame!.SetParent(button.GameObject);
        // The picture rings a tile's face, which sits up and left in it (the tile's depth lies below and right):
        // it is stretched so that the ring goes round the button's own area and moved so that it is centred.
        var ring = button.GameObject.Transform.SizeDelta;
        var scale = new Vector2(ring.X / (TileBody.FaceWidth + 2 * TileFrames.HintRingOutset), ring.Y / (TileBody.FaceHeight + 2 * TileFrames.HintRingOutset));
        frame.Transform.SizeDelta = new Vector2(TileFrames.Width, TileFrames.Height) * scale;
        frame.Transform.AnchoredPosition = new Vector2(
            (TileFrames.Width / 2 - TileFrames.Margin - TileBody.FaceWidth / 2) * scale.X,
            -(TileFrames.Height / 2 - TileFrames.Margin - TileBody.FaceHeight / 2) * scale.Y);
        frame.SetAsLastSibling();
        frame.SetActive(true);
    }

    private static void Press(Pressable button) =>
        ((IPointerClickHandler)button).OnPointerClick(new PointerEventData { Position = button.GameObject.Transform.Position });

    private static GameObject MakeFrame()
    {
        var go = new GameObject("KeyboardFrame");
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.LoadSprite(ArtCatalog.HintFramePath);
        image.Color = Tint;
        image.RaycastTarget = false;
        return go;
    }
}
