using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>The real scene started up to the home screen, with taps on objects and the back key.</summary>
internal sealed class UIHomeRig : IDisposable
{
    public UIHomeRig()
    {
        Rig.RunUntil(() => Control.uiHome.IsShow() && !Control.uiLoadingScene.GameObject.ActiveSelf);
        Rig.PutAwayLoginStrip();
        Settle();
    }

    public StartUpRig Rig { get; } = new();
    public UIControl Control => Rig.Control;
    public List<DataLevel> Levels => DataGameProgress.Instance!.GetAllDataLevels();

    /// <summary>Frames enough for a screen's fade out and the next one's fade in.</summary>
    public void Settle() => Rig.Host.RunFrames(40);

    public void Tap(GameObject target)
    {
        Rig.Backend.Tap(target.Transform.Position);
        Settle();
    }

    /// <summary>Taps a locked cell and checks its answer: a shake at once, "Locked" for about a second, then calm.</summary>
    public void TapLocked(GameObject cell)
    {
        var nudge = cell.GetComponent<LockedNudge>()!;
        Rig.Backend.Tap(cell.Transform.Position);
        float shake = 0;
        for (int frame = 0; frame < 12; frame++)
        {
            Rig.Host.RunFrame();
            shake = MathF.Max(shake, MathF.Abs(cell.Transform.LocalRotation));
        }
        Assert.True(shake > 1 && nudge.IsShowing, $"the locked cell turned {shake} degrees, its note shown: {nudge.IsShowing}");
        Rig.Host.RunFrames(90);
        Assert.False(nudge.IsShowing);
        Assert.Equal(0, cell.Transform.LocalRotation);
    }

    public void Back()
    {
        Rig.Backend.PressKey(Key.Escape);
        Settle();
    }

    /// <summary>Marks levels completed in memory (no save), as a record of wins would read.</summary>
    public void Complete(IEnumerable<int> ids, int stars, int time = 60)
    {
        var all = Levels;
        foreach (int id in ids)
        {
            all[id].levelState = 2;
            all[id].levelStars = stars;
            all[id].levelTime = time;
            if (id + 1 < all.Count && all[id + 1].levelState == 0) all[id + 1].levelState = 1;
        }
    }

    /// <summary>Shows a screen again without animation, so it reads the progress afresh.</summary>
    public void Reshow(UIDialog screen)
    {
        screen.Show(false);
        Rig.Host.RunFrames(2);
    }

    public void Dispose() => Rig.Dispose();
}
