/*
 * Centres the object on its parent and resizes it from its sprite's proportions, changing nothing
 * without a parent or a sprite of positive size.
 */
using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>Sizes a picture to cover its parent without distortion (backgrounds on any window shape).</summary>
public sealed class CoverParent : Component, ILayoutController
{
    public void ApplyLayout()
    {
        var parent = Transform.Parent;
        var sprite = GetComponent<Image>()?.Sprite;
        if (parent is null || sprite is null) return;
        var area = parent.Size;
        var size = sprite.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        // The larger ratio fills both axes: a 100x50 sprite in a 200x200 area scales by 4 to
        // 400x200, overflowing sideways.
        float scale = MathF.Max(area.X / size.X, area.Y / size.Y);
        Transform.AnchorMin = Transform.AnchorMax = Transform.Pivot = new Vector2(0.5f, 0.5f);
        Transform.AnchoredPosition = Vector2.Zero;
        Transform.SizeDelta = size * scale;
    }
}
