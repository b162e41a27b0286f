using System.Numerics;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipUnlock
{
    /// <summary>The locked tile set, how many login days it still needs, and the video that unlocks it now.</summary>
    public static void Build(UITipUnlock tip)
    {
        var panel = UIOption.SettingsPanel(tip, "Locked", 640);
        tip.mMahjongSprites = UIThemeMahjongItem.Thumbnails();
        tip.mMahjongImage = Child(panel, "MahjongImage", Vector2.Zero, new Vector2(0, 150)).AddComponent(new Image { RaycastTarget = false });
        tip.mUnlockText = Label(panel, "UnlockText", new Vector2(0, 16), new Vector2(540, 50), 36, Ink, bold: true);
        Label(panel, "VideoText", new Vector2(0, -44), new Vector2(540, 44), 30, SoftInk).Value = "Or watch a video to unlock it now.";

        var watch = Picture(panel, "WatchAd", "UI/ButtonPrimary", new Vector2(320, 104), new Vector2(0, -180), ImageType.Sliced);
        Tappable(watch, tip.WatchAd);
        Picture(watch.GameObject, "Icon", "UI/Icon/Video", new Vector2(54, 54), new Vector2(-96, 4));
        Label(watch.GameObject, "Label", new Vector2(30, 4), new Vector2(200, 70), 40, Color.White, bold: true).Value = "Unlock";
    }
}
