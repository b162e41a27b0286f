using System.Numerics;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipNewTheme
{
    /// <summary>The offered tile set, a word about it, and the button that puts it on the board.</summary>
    public static void Build(UITipNewTheme tip)
    {
        var panel = UIOption.SettingsPanel(tip, "New Tiles", 580);
        tip.mMahjongSprites = UIThemeMahjongItem.Thumbnails();
        tip.mMahjongImage = Child(panel, "MahjongImage", Vector2.Zero, new Vector2(0, 140)).AddComponent(new Image { RaycastTarget = false });
        Label(panel, "Text", new Vector2(0, 6), new Vector2(540, 50), 36, Ink, bold: true).Value = "A new look for your tiles!";
        Label(panel, "Free", new Vector2(0, -48), new Vector2(540, 44), 30, SoftInk).Value = "Free. Switch any time in Themes.";

        var apply = Picture(panel, "Apply", "UI/ButtonPrimary", new Vector2(300, 104), new Vector2(0, -176), ImageType.Sliced);
        Tappable(apply, tip.Apply);
        Picture(apply.GameObject, "Icon", "UI/Icon/Check", new Vector2(50, 50), new Vector2(-86, 4));
        Label(apply.GameObject, "Label", new Vector2(26, 4), new Vector2(190, 70), 40, Color.White, bold: true).Value = "Use It";
    }
}
