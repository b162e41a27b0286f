using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Game.Ads;
using Mahjong.Game.Board;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>A level on the board with the themes pop-up opened through its button, driven by taps.</summary>
internal sealed class UIThemeRig : IDisposable
{
    public UIThemeRig(int levelId = 0) => Play = new UIGamePlayRig(levelId);

    public UIGamePlayRig Play { get; }
    public UIControl Control => Play.Board.Control;
    public UIGame Game => Play.Game;
    public UITheme Theme => Control.uiTheme;

    public void Open() => Tap(Game.GameObject.Find("ThemesButton")!);

    /// <summary>Taps an object at its pivot and runs frames enough for a pop-up's animation and close.</summary>
    public void Tap(GameObject target)
    {
        Play.Board.Rig.Backend.Tap(target.Transform.Position);
        Settle();
    }

    public void TapBox(string path) => Tap(Theme.mBox.GameObject.Find(path)!);

    public void Settle() => Play.Board.Rig.Host.RunFrames(40);

    public T Item<T>(int id) where T : UIThemeItem
    {
        var grid = typeof(T) == typeof(UIThemeBgItem) ? Theme.mBgScroll : Theme.mMahjongScroll;
        return grid.GetShownCell(id)!.GetComponent<T>()!;
    }

    public void TapItem<T>(int id) where T : UIThemeItem
    {
        TapBox(typeof(T) == typeof(UIThemeBgItem) ? "BgTap" : "MahjongTap");
        Tap(Item<T>(id).GameObject);
    }

    /// <summary>Whether every tile on the board shows its face from the given tile set.</summary>
    public bool TilesShowSet(int set)
    {
        var faces = Resources.LoadAllSprites("Mahjong/Mahjong" + set);
        return Game.uiMjList.Count > 0 && Game.uiMjList.TrueForAll(t => ReferenceEquals(t.mImage.Sprite, faces[t.mSuit]));
    }

    public static AdControl Ads => AdControl.Instance!;

    public void Dispose() => Play.Dispose();
}
