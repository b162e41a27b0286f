using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.GameTests.Ui;

/// <summary>A fresh headless scene with one canvas, 60 frames a second, and a log the dialogs write to.</summary>
internal sealed class DialogStage
{
    public const float Frame = 1f / 60f;

    public DialogStage()
    {
        Scene = new SceneTree();
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend, Scene);
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public SceneTree Scene { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public GameObject Canvas { get; }
    public EventLog Events { get; } = new();

    public static UIDialog? Top => CurrentTopDialog.Instance!.mCurrentTopDialog;

    /// <summary>A hidden screen under the canvas with one show animation per (duration, delay) pair.</summary>
    public TestScreen AddScreen(string name, params (float Duration, float Delay)[] anims) =>
        Build<TestScreen>(Canvas, name, anims);

    /// <summary>A pop-up under the canvas, hidden until shown.</summary>
    public T AddPopup<T>(string name, params (float Duration, float Delay)[] anims) where T : TestPopup, new() =>
        Build<T>(Canvas, name, anims);

    private T Build<T>(GameObject parent, string name, (float Duration, float Delay)[] anims) where T : UIDialog, new()
    {
        var go = new GameObject(name, parent);
        var dialog = go.AddComponent<T>();
        if (dialog is TestScreen screen) screen.Events = Events;
        if (dialog is TestPopup popup) popup.Events = Events;
        dialog.anims = anims.Select((a, i) => (TweenAnimation?)MakeAnim(go, i, a.Duration, a.Delay)).ToArray();
        dialog.InitWidgets();
        return dialog;
    }

    private static TweenAnimation MakeAnim(GameObject dialog, int index, float duration, float delay)
    {
        var part = new GameObject("Anim" + index, dialog);
        var anim = part.AddComponent<TweenAnimation>();
        anim.Kind = TweenAnimationKind.Scale;
        anim.From = new Vector2(0.5f, 0.5f);
        anim.To = Vector2.One;
        anim.Duration = duration;
        anim.Delay = delay;
        return anim;
    }

    /// <summary>Logs each of the dialog's five callbacks when it runs.</summary>
    public void Watch(UIDialog dialog)
    {
        string name = dialog.Name;
        dialog.beforeShowCallback = () => Events.Add(name + ".beforeShowCallback");
        dialog.afterShowCallback = () => Events.Add(name + ".afterShowCallback");
        dialog.beforeCloseCallback = () => Events.Add(name + ".beforeCloseCallback");
        dialog.afterCloseCallback = () => Events.Add(name + ".afterCloseCallback");
        dialog.afterJumpToCallback = () => Events.Add(name + ".afterJumpToCallback");
    }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Runs frames for this many seconds (rounded up to whole frames).</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame) + 1);

    public void PressBack()
    {
        Backend.PressKey(Key.Escape);
        Host.RunFrame();
    }

    public void PressMouseBack()
    {
        Backend.Enqueue(s => s.MouseBackPressed = true);
        Host.RunFrame();
    }
}
