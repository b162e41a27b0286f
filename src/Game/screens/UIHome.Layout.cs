using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIHome
{
    private static readonly Vector2 PlaySize = new(440, 140);
    // With a game to continue, Play shares its row with Continue.
    private static readonly Vector2 SharedSize = new(320, 140);
    private const float SharedOffset = 172;

    private RectTransform mPlay = null!;
    private Engine.Scene.GameObject mContinue = null!;
    private Text mContinueLevel = null!;

    /// <summary>
    /// The gradient title in the upper third, the big play button (with Continue beside it when a game was left
    /// unfinished) and the daily challenge below it.
    /// </summary>
    public static void Build(UIHome home)
    {
        var screen = home.GameObject;
        AddFade(home);

        var glow = Picture(screen, "TitleGlow", "UI/Panel", new Vector2(640, 300), anchorAt: new Vector2(0.5f, 0.72f));
        glow.Type = ImageType.Sliced;
        glow.Color = new Color(0.25f, 0.05f, 0.05f, 0.45f);

        var title = Label(screen, "Title", Vector2.Zero, new Vector2(680, 260), 108, Color.White, bold: true);
        title.Transform.AnchorMin = title.Transform.AnchorMax = new Vector2(0.5f, 0.72f);
        title.Value = "Mahjong\nLanterns";
        var gradient = title.GameObject.AddComponent<ThreeColorGradient>();
        gradient.colorTop = Color.FromHex("#FFF6D2");
        gradient.colorCenter = Color.FromHex("#FFD36B");
        gradient.colorBottom = Color.FromHex("#E07A2E");

        TileFan(screen);

        var play = Picture(screen, "Play", "UI/ButtonPrimary", PlaySize, anchorAt: new Vector2(0.5f, 0.41f), type: ImageType.Sliced);
        Tappable(play, home.Play);
        // Icon and word sit so that they fit the shared row's narrower button too.
        Picture(play.GameObject, "Icon", "UI/Icon/Play", new Vector2(72, 72), new Vector2(-100, 4));
        Label(play.GameObject, "Label", new Vector2(40, 4), new Vector2(200, 90), 64, Color.White, bold: true).Value = "Play";
        // A slow swell draws the eye to the one button a new player needs.
        Pulse(play.GameObject, 1.05f, 0.9f);
        home.mPlay = play.Transform;

        var resume = Picture(screen, "Continue", "UI/ButtonPrimary", SharedSize, new Vector2(SharedOffset, 0), ImageType.Sliced, new Vector2(0.5f, 0.41f));
        Tappable(resume, home.Continue);
        Label(resume.GameObject, "Label", new Vector2(0, 20), new Vector2(290, 60), 46, Color.White, bold: true).Value = "Continue";
        home.mContinueLevel = Label(resume.GameObject, "Level", new Vector2(0, -30), new Vector2(290, 40), 30, Cream, bold: true);
        home.mContinue = resume.GameObject;
        resume.GameObject.SetActive(false);

        var daily = Picture(screen, "DailyChallenge", "UI/ButtonSecondary", new Vector2(440, 112), anchorAt: new Vector2(0.5f, 0.295f), type: ImageType.Sliced);
        Tappable(daily, home.DailyChallenge);
        Picture(daily.GameObject, "Icon", "UI/Icon/Calendar", new Vector2(58, 58), new Vector2(-166, 3));
        Label(daily.GameObject, "Label", new Vector2(34, 3), new Vector2(320, 70), 34, Ink, bold: true).Value = "Daily Challenge";
        home.mDailyChallengeTip = TipBadge(daily.GameObject, new Vector2(206, 44));

        RoundButton(screen, "Option", "Settings", new Vector2(-76, -76), new Vector2(1, 1), home.Option);
    }

    // label is the name of the game to continue, or null for none.
    private void ShowContinue(string? label)
    {
        mContinue.SetActive(label is not null);
        mContinueLevel.Value = label ?? "";
        mPlay.SizeDelta = label is null ? PlaySize : SharedSize;
        mPlay.AnchoredPosition = new Vector2(label is null ? 0 : -SharedOffset, 0);
    }

    // Three tiles of the first set fanned out under the title: a red dragon, the lantern and the east wind.
    private static void TileFan(Engine.Scene.GameObject screen)
    {
        var faces = FanFaces();
        if (faces.Length == 0) return;
        var fan = Child(screen, "TileFan", Vector2.Zero, anchor: new Vector2(0.5f, 0.545f));
        for (int i = 0; i < faces.Length; i++)
        {
            var tile = Child(fan, "Tile" + i, faces[i].Size, new Vector2((i - 1) * 86, i == 1 ? 8 : -4));
            tile.Transform.LocalRotation = (1 - i) * 12;
            tile.AddComponent(new Image { Sprite = faces[i], RaycastTarget = false });
        }
    }

    /// <summary>The faces of the fan, left to right.</summary>
    public static Sprite[] FanFaces()
    {
        var faces = Resources.LoadAllSprites(ArtCatalog.TileSetFolder(0));
        return faces.Count == 0 ? [] : [faces[4], faces[^1], faces[3]];
    }
}
