using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Ads;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>A level open on the normal board, with a stock of hints and shuffles, and taps on the pop-ups over it.</summary>
internal sealed class TipRig : IDisposable
{
    public TipRig(int hints = 5, int shuffles = 5, bool openBoard = true)
    {
        if (openBoard) Board.Open(0);
        var user = DataUser.Instance!.GetUserData();
        user.hints = hints;
        user.shuffles = shuffles;
        Control.UpdateHintsCount();
    }

    public UIGameBoardRig Board { get; } = new();
    public UIControl Control => Board.Control;
    public AdControl Ads => AdControl.Instance!;
    public int Hints => DataUser.Instance!.GetUserData().hints;
    public int Shuffles => DataUser.Instance!.GetUserData().shuffles;

    /// <summary>Long enough for a pop-up's show or its close and the tenth of a second before it goes.</summary>
    public void Settle() => Board.RunSeconds(0.6f);

    /// <summary>Taps an object of a pop-up's panel by its path, then lets it settle.</summary>
    public void Tap(UIDialog dialog, string path, bool settle = true)
    {
        var target = dialog.GameObject.Find("Panel/" + path) ?? throw new InvalidOperationException($"{dialog.Name} has no {path}");
        Tap(target, settle);
    }

    /// <summary>Taps the middle of an object; the tap must land on it, not on whatever covers it.</summary>
    public void Tap(GameObject target, bool settle = true)
    {
        var hit = CanvasWalker.Raycast(Board.Rig.Scene, target.Transform.Position);
        Assert.True(hit != null && hit.GameObject == target, $"a tap on {target.Name} lands on {hit?.GameObject.Name ?? "nothing"}");
        Board.Rig.Backend.Tap(target.Transform.Position);
        while (Board.Rig.Backend.PendingFrames > 0) Board.Rig.Host.RunFrame();
        if (settle) Settle();
    }

    public void Back()
    {
        Board.Rig.Backend.PressKey(Key.Escape);
        Settle();
    }

    public void Dispose() => Board.Dispose();
}
