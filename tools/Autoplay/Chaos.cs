using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Tools.Autoplay;

/// <summary>
/// What a restless player and a busy desktop do between moves: taps anywhere, the back key, pause and its
/// switches, the themes, other backgrounds and tile sets, the app going to the background, window resizes.
/// </summary>
public sealed class Chaos(Tapper tapper, UIControl control, Random random)
{
    private const double Chance = 0.08;

    private static readonly Vector2[] Sizes = [new(720, 1280), new(540, 960), new(1080, 1920), new(900, 900), new(1280, 720), new(600, 1300)];

    public int Acts { get; private set; }

    public void MaybeAct(UIGameBoard board)
    {
        if (random.NextDouble() >= Chance) return;
        Acts++;
        var backend = tapper.Backend;
        switch (random.Next(7))
        {
            case 0:
                tapper.TapAt(new Vector2(random.Next((int)backend.ScreenPixels.X), random.Next((int)backend.ScreenPixels.Y)));
                break;
            case 1:
                tapper.Press(Key.Escape);
                break;
            case 2:
                Pause(random.Next(2) == 0 ? "Music" : "AutoFit");
                break;
            case 3:
                Pause("Sound");
                break;
            case 4:
                Themes();
                break;
            case 5:
                backend.InBackground = true;
                tapper.RunFrames(random.Next(5, 60));
                backend.InBackground = false;
                tapper.RunFrames(2);
                break;
            default:
                backend.ScreenPixels = Sizes[random.Next(Sizes.Length)];
                tapper.RunFrames(3);
                break;
        }
        tapper.RunUntil(() => BoardPlayer.Ready(board) || control.uiNoMatch != null, 240);
    }

    /// <summary>
    /// Shows the game once at every window size chaos uses and in every owned theme: pictures and glyphs are
    /// made on first sight and kept, so memory measured after this reflects play, not what was seen first.
    /// </summary>
    public void SeeEverything()
    {
        var backend = tapper.Backend;
        var size = backend.ScreenPixels;
        foreach (var other in Sizes)
        {
            backend.ScreenPixels = other;
            tapper.RunFrames(3);
        }
        backend.ScreenPixels = size;
        ShowEveryTheme();
    }

    private void ShowEveryTheme()
    {
        var user = DataUser.Instance;
        if (user is null) return;
        var data = user.GetUserData();
        int background = user.GetBgId(), tileSet = user.GetMahjongId();
        for (int i = 0; i < Math.Max(data.bgs.Count, data.mahjongs.Count); i++)
        {
            user.UpdateThemeData(i < data.bgs.Count && data.bgs[i] > 0 ? i : background, i < data.mahjongs.Count && data.mahjongs[i] > 0 ? i : tileSet);
            control.UpdateBg(false);
            control.UpdateMahjong();
            tapper.RunFrames(2);
        }
        user.UpdateThemeData(background, tileSet);
        control.UpdateBg(false);
        control.UpdateMahjong();
    }

    // Pause, flip one switch there and back, and resume by its button.
    private void Pause(string toggle)
    {
        tapper.Press(Key.P);
        if (!tapper.RunUntil(() => control.uiPause.IsShow(), 60)) return;
        tapper.RunSeconds(0.4f);
        var panel = control.uiPause.GameObject;
        if (tapper.Tap(panel.Find("Panel/" + toggle))) tapper.Tap(panel.Find("Panel/" + toggle));
        BoardPlayer.Resume(tapper, control);
    }

    // The theme screen, where it has been built, opened and left; then another owned background and tile set.
    private void Themes()
    {
        if (control.uiTheme.GameObject.Children.Count > 0)
        {
            control.ShowTheme();
            tapper.RunSeconds(0.5f);
            tapper.Press(Key.Escape);
            tapper.RunSeconds(0.5f);
        }
        var user = DataUser.Instance;
        if (user is null) return;
        var data = user.GetUserData();
        var backgrounds = Enumerable.Range(0, data.bgs.Count).Where(i => data.bgs[i] > 0).ToList();
        var tileSets = Enumerable.Range(0, data.mahjongs.Count).Where(i => data.mahjongs[i] > 0).ToList();
        user.UpdateThemeData(backgrounds[random.Next(backgrounds.Count)], tileSets[random.Next(tileSets.Count)]);
        control.UpdateBg(true);
        control.UpdateMahjong();
        tapper.RunFrames(2);
    }
}
