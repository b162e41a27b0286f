using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>A level in play with its clock running, paused by the key, with taps on the pop-up's objects.</summary>
internal sealed class UIPauseRig : IDisposable
{
    public UIPauseRig()
    {
        Flow.StartClock();
        Flow.Wait(5);
    }

    public UIGameFlowRig Flow { get; } = new();
    public UIControl Control => Flow.Play.Board.Control;
    public UIPause Pause => Control.uiPause;

    public void Open()
    {
        Flow.Play.Press(Key.P);
        Settle();
    }

    /// <summary>Frames enough for the pop-up's fade, a close and a screen's jump.</summary>
    public void Settle() => Flow.Play.Board.Rig.Host.RunFrames(40);

    /// <summary>Taps an object of the pop-up's panel by its name.</summary>
    public void Tap(string name) => Tap(Pause.GameObject.Find("Panel/" + name)!);

    public void Tap(GameObject target)
    {
        Flow.Play.Board.Rig.Backend.Tap(target.Transform.Position);
        Settle();
    }

    public void Back()
    {
        Flow.Play.Board.Rig.Backend.PressKey(Key.Escape);
        Settle();
    }

    public void Dispose() => Flow.Dispose();
}
