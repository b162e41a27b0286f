using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;

namespace Mahjong.Game.UI;

/// <summary>The keyboard's one frame, put round whichever control the keys have reached.</summary>
public static class FocusFrame
{
    // The board's focus frame look, so the keyboard's frame reads the same everywhere.
    private static readonly Color Tint = Color.FromHex("#7FD8FF");

    private static GameObject? frame;

    public static void Show(GameObject control)
    {
        if (!SceneObject.IsAlive(frame)) frame = MakeFrame();
        frame!.SetParent(control);
        // The picture rings a tile's face, which sits up and left in it (the tile's depth lies below and right):
        // it is stretched so that the ring goes round the control's own area and moved so that it is centred.
        var ring = control.Transform.Size;
        var scale = new Vector2(ring.X / (TileBody.FaceWidth + 2 * TileFrames.HintRingOutset), ring.Y / (TileBody.FaceHeight + 2 * TileFrames.HintRingOutset));
        frame.Transform.SizeDelta = new Vector2(TileFrames.Width, TileFrames.Height) * scale;
        frame.Transform.AnchoredPosition = new Vector2(
            (TileFrames.Width / 2 - TileFrames.Margin - TileBody.FaceWidth / 2) * scale.X,
            -(TileFrames.Height / 2 - TileFrames.Margin - TileBody.FaceHeight / 2) * scale.Y);
        frame.SetAsLastSibling();
        frame.SetActive(true);
    }

    public static void Hide()
    {
        if (SceneObject.IsAlive(frame)) frame!.SetActive(false);
    }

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
