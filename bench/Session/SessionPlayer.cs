using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Bench.Session;

/// <summary>Plays the session through the game's own handlers: the tiles' taps, the win pop-up's Next, the themes' apply.</summary>
public sealed class SessionPlayer(int levels) : Component
{
    private const float PairSeconds = 0.15f;

    private static UIControl Control => UIControl.gUIControl!;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        var board = Control.uiGame;
        for (int level = 0; level < levels; level++)
        {
            while (!Ready(board)) yield return Settle();
            while (board.uiMjList.Count > 0)
            {
                Settle();
                if (Ready(board) && NextPair(board) is var (a, b))
                {
                    a.Onclick();
                    b.Onclick();
                }
                yield return new WaitForSeconds(PairSeconds);
            }
            while (Control.uiLevelWin == null) yield return null;
            for (float waited = 0; Control.uiLevelWin != null; waited += 0.5f)
            {
                var win = Control.uiLevelWin;
                if (waited > 3) win.OpenGift();
                if (waited > 4) win.CollectRewards();
                if (level + 1 < levels) win.NextLevel();
                else win.Close(false);
                yield return new WaitForSeconds(0.5f);
            }
            Console.Error.WriteLine($"session: level {level + 1} won");
        }

        // The level grid of the first pack, scrolled from top to bottom and back.
        ScreenWidgets.MoveOn(board, Control.uiLevel);
        yield return new WaitForSeconds(1);
        var grid = Control.uiLevel.mScroll;
        for (int index = 0; index < grid.ItemCount; index += 3)
        {
            grid.ScrollToIndex(index);
            yield return null;
        }
        grid.ScrollToIndex(0);
        yield return new WaitForSeconds(1);

        // The themes: a new background and tile set applied, then the pop-up opened and closed once more.
        Control.ShowTheme();
        yield return new WaitForSeconds(1);
        var theme = Control.uiTheme;
        theme.ThemeBgOnClickCallback(5);
        theme.ThemeMahjongOnClickCallback(2);
        theme.BtnApply();
        yield return new WaitForSeconds(4);
        Control.ShowTheme();
        yield return new WaitForSeconds(1);
        theme.Close(true);
        yield return new WaitForSeconds(2);

        // Back on the home screen, where start-up's memory is measured too.
        ScreenWidgets.MoveOn(Control.uiLevel, Control.uiHome);
        // A first arrival there brings the day's login strip, which is put away as a player would.
        for (float waited = 0; waited < 3; waited += 0.5f)
        {
            Settle();
            yield return new WaitForSeconds(0.5f);
        }
        Console.Error.WriteLine("session done");
    }

    /// <summary>Closes any pop-up that would stand between the player and the board.</summary>
    private static object? Settle()
    {
        UIFloatDialog?[] strays = [Control.uiDailyLogin, Control.uiTipRate, Control.uiNewTheme, Control.uiNoHints, Control.uiNoShuffles,
            Control.uiVideoUnavailable, Control.uiVideoOpen, Control.uiGetGiftAds, Control.uiUnlock, Control.uiVideoGetReward];
        foreach (var stray in strays)
            if (stray != null && stray.IsShow()) stray.Close(false);
        return null;
    }

    private static bool Ready(UIGameBoard board) =>
        board.IsShow() && board.mReadyToControl && CurrentTopDialog.Instance?.mCurrentTopDialog == board;

    // The pair dealt first among those left always leads to a cleared board.
    private static (UIMahjong, UIMahjong)? NextPair(UIGameBoard board)
    {
        var tiles = board.uiMjList;
        if (tiles.Count < 2) return null;
        int first = tiles.Min(t => t.SuitId);
        var pair = tiles.Where(t => t.SuitId == first).ToList();
        return pair.Count == 2 && pair.All(t => t.mCanMatch) ? (pair[0], pair[1]) : null;
    }
}
