using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.UI;

public sealed partial class UISaveNotice
{
    /// <summary>
    /// A dark strip just below the top bars (so their buttons stay in sight) with light text, hidden until
    /// there is news.
    /// </summary>
    public static UISaveNotice Build(GameObject canvas)
    {
        var go = new GameObject("SaveNotice", canvas);
        go.Transform.Stretch();
        var notice = go.AddComponent<UISaveNotice>();

        var banner = Child(go, "Banner", new Vector2(680, 76), new Vector2(0, -180), new Vector2(0.5f, 1f));
        Panel(banner, "Back", new Color(0.16f, 0.08f, 0.06f, 0.9f));
        var text = Label(banner, "Text", Vector2.Zero, new Vector2(650, 70), 22, Cream);
        text.Wrap = true;
        notice.mBanner = banner;
        notice.mText = text;
        banner.SetActive(false);
        return notice;
    }
}
