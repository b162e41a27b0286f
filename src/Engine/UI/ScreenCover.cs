using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// Finds the last picture in draw order that hides everything drawn before it: a plain image with no
/// transparent pixel, fully opaque, stretched unrotated over the whole screen. Only the screens themselves (the
/// canvases' children, stretched over their canvas) are looked at, so finding it costs a few checks a frame.
/// </summary>
public static class ScreenCover
{
    /// <summary>The object whose picture covers the screen, or null when nothing does.</summary>
    public static GameObject? Find(List<Canvas> canvases, System.Numerics.Vector2 screen)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var root = canvases[c].GameObject;
            if (!Clear(root, allowMask: false)) continue;
            var children = root.children;
            for (int i = children.Count - 1; i >= 0; i--)
                if (Covers(children[i], root, screen)) return children[i];
        }
        return null;
    }

    private static bool Covers(GameObject go, GameObject root, System.Numerics.Vector2 screen)
    {
        // Stretched over its canvas first: the cheapest test, and it rules out nearly every object.
        var t = go.Transform;
        if (t.AnchorMin != System.Numerics.Vector2.Zero || t.AnchorMax != System.Numerics.Vector2.One) return false;
        if (!go.ActiveSelf || go.IsDestroyed || !Clear(go, allowMask: true)) return false;
        Image? image = null;
        foreach (var component in go.components)
        {
            if (!component.Enabled) continue;
            if (component is IMeshModifier) return false;
            if (component is Image i && image is null) image = i;
        }
        if (image is null || image.Type != ImageType.Simple || image.PreserveAspect || image.Blend != BlendMode.Alpha) return false;
        if ((image.Color * image.Tint).A < 1f) return false;
        var world = root.Transform.LocalMatrix.Multiply(go.Transform.LocalMatrix);
        if (world.B != 0 || world.C != 0) return false;
        var bounds = CanvasWalker.WorldBounds(go.Transform.Rect, world);
        if (bounds.X > 0 || bounds.Y > 0 || bounds.XMax < screen.X || bounds.YMax < screen.Y) return false;
        // Last, as it may have to wait for the picture's pixels, which its drawing would wait for anyway.
        return image.Sprite is null || image.Sprite.Texture.IsOpaque;
    }

    /// <summary>No see-through group on the object, and no clip unless allowed (a clip to its own rectangle).</summary>
    private static bool Clear(GameObject go, bool allowMask)
    {
        foreach (var component in go.components)
        {
            if (!component.Enabled) continue;
            if (component is CanvasGroup group && group.Alpha < 1f) return false;
            if (component is RectMask && !allowMask) return false;
        }
        return true;
    }
}
