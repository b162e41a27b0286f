using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public abstract partial class UIThemeItem
{
    private static readonly Color Shade = new(0.1f, 0.06f, 0.04f, 0.55f);

    /// <summary>The cell itself is the button, so the whole cell lifts under the pointer.</summary>
    protected static GameObject Cell(GameObject parent, string name, Vector2 size)
    {
        var cell = Child(parent, name, size);
        var back = cell.AddComponent<Image>();
        back.Sprite = Resources.LoadSprite("UI/Panel");
        back.Type = ImageType.Sliced;
        return cell;
    }

    /// <summary>The picture holder, shrunk as a whole so that the picture can keep its own size.</summary>
    protected static Image PictureHolder(GameObject cell, Vector2 at, float scale)
    {
        var holder = Child(cell, "Picture", Vector2.Zero, at);
        holder.Transform.LocalScale = new Vector2(scale, scale);
        var image = Child(holder, "Image", Vector2.Zero).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Binds the tap and the markers: a shade with a lock over the picture area, or a gold ring along the card's
    /// own rounded rim with a tick in its corner.
    /// </summary>
    protected void Markers(GameObject cell, Vector2 at, Vector2 area)
    {
        Tappable(cell.GetComponent<Image>()!, OnClick);
        mLockTag = Child(cell, "LockTag", area, at);
        Flat(mLockTag, "Shade", area, Vector2.Zero, Shade);
        Picture(mLockTag, "Lock", "UI/Icon/Lock", new Vector2(64, 64));

        mSelectTag = Child(cell, "SelectTag", Vector2.Zero);
        mSelectTag.Transform.Stretch();
        var ring = mSelectTag.AddComponent<Image>();
        ring.Sprite = Resources.LoadSprite("UI/PanelSelected");
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        // Inside the card: the list's edge would cut off what stands out over its top.
        var tick = Picture(mSelectTag, "Tick", "UI/ButtonPrimary", new Vector2(76, 56), new Vector2(-36, -32), ImageType.Sliced, Vector2.One);
        Picture(tick.GameObject, "Icon", "UI/Icon/Check", new Vector2(38, 38), new Vector2(0, 3));
    }

    private static void Flat(GameObject parent, string name, Vector2 size, Vector2 at, Color color) =>
        Child(parent, name, size, at).AddComponent(new Image { Color = color, RaycastTarget = false });
}
