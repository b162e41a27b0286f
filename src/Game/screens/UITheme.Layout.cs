using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITheme
{
    public static readonly Vector2 BgItemSize = new(200, 300);
    public static readonly Vector2 MahjongItemSize = new(200, 210);

    /// <summary>
    /// A dimmed screen under a cream box: the title, the two tabs, the grid of the open tab, apply and close.
    /// The box grows in as the dim fades in.
    /// </summary>
    public static void Build(UITheme theme)
    {
        var root = theme.GameObject;
        root.AddComponent(new Image { Color = new Color(0.05f, 0.02f, 0.02f, 0.6f) });
        AddFade(theme);
        var box = Child(root, "Box", new Vector2(680, 1060), new Vector2(0, -14));
        theme.mBox = box.Transform;
        theme.anims = [theme.anims![0], Grow(box)];
        Panel(box, "Back", Cream);
        var header = Picture(box, "Header", "UI/PanelHeader", new Vector2(420, 100), new Vector2(0, 530), ImageType.Sliced);
        Label(header.GameObject, "Title", new Vector2(0, 4), new Vector2(400, 80), 46, Cream, bold: true).Value = "Themes";
        RoundButton(box, "Close", "Close", new Vector2(-34, -24), Vector2.One, theme.DoClose, 84);

        theme.mTapButtons.Add(Tab(box, "BgTap", "Backgrounds", -152, theme.BgTapOnClick));
        theme.mTapButtons.Add(Tab(box, "MahjongTap", "Tile Sets", 152, theme.MahjongTapOnClick));
        theme.mBgScroll = GridView(theme, box, "BgView", BgItemSize);
        theme.mMahjongScroll = GridView(theme, box, "MahjongView", MahjongItemSize);

        theme.mBtnApplyOn = ApplyButton(box, "ApplyOn", "UI/ButtonPrimary", Color.White);
        Tappable(theme.mBtnApplyOn.GetComponent<Image>()!, theme.BtnApply);
        theme.mBtnApplyOff = ApplyButton(box, "ApplyOff", "UI/ButtonSecondary", SoftInk.WithAlpha(0.6f));
        theme.mBtnApplyOff.GetComponent<Image>()!.Color = new Color(0.8f, 0.78f, 0.75f);
    }

    private static TweenAnimation Grow(GameObject go)
    {
        var grow = go.AddComponent<TweenAnimation>();
        grow.Kind = TweenAnimationKind.Scale;
        grow.From = Vector2.Zero;
        grow.To = Vector2.One;
        grow.Duration = 0.3f;
        grow.Ease = Ease.OutBack;
        return grow;
    }

    /// <summary>A tab: a plain button with the open look over it while its grid is shown.</summary>
    private static GameObject Tab(GameObject box, string name, string caption, float x, Action onClick)
    {
        var size = new Vector2(290, 88);
        var tab = Picture(box, name, "UI/ButtonSecondary", size, new Vector2(x, 420), ImageType.Sliced);
        Tappable(tab, onClick);
        Label(tab.GameObject, "Label", new Vector2(0, 4), new Vector2(260, 60), 34, Ink, bold: true).Value = caption;
        var open = Picture(tab.GameObject, "Open", "UI/ButtonPrimary", size, type: ImageType.Sliced);
        Label(open.GameObject, "Label", new Vector2(0, 4), new Vector2(260, 60), 34, Color.White, bold: true).Value = caption;
        return open.GameObject;
    }

    /// <summary>A masked, scrolling grid of three items per row between the tabs and the apply button.</summary>
    private static RecyclingGridList GridView(UITheme theme, GameObject box, string name, Vector2 itemSize)
    {
        var view = Child(box, name, new Vector2(620, 760), new Vector2(0, -4));
        view.AddComponent(new Image { Color = Color.Clear });
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        var grid = GridContent(scroll, itemSize, mBgPerRowCount);
        grid.PaddingTop = 10;
        grid.PaddingBottom = 10;
        theme.mTapViews.Add(view);
        theme.mScrollRects.Add(scroll);
        return grid;
    }

    private static GameObject ApplyButton(GameObject box, string name, string sprite, Color ink)
    {
        var button = Picture(box, name, sprite, new Vector2(300, 104), new Vector2(0, -452), ImageType.Sliced);
        Label(button.GameObject, "Label", new Vector2(0, 4), new Vector2(260, 70), 40, ink, bold: true).Value = "Apply";
        return button.GameObject;
    }
}
