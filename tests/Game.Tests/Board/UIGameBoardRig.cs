namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.UI;
using Mahjong.GameTests.Ui;
using Mahjong.Rules;

/// <summary>The real game started headless up to the end of loading, with helpers to open a level's board.</summary>
internal sealed class UIGameBoardRig : IDisposable
{
    /// <summary>A first start, or with dataFolder a later start on the saves an earlier rig left there.</summary>
    public UIGameBoardRig(DateTime? today = null, string? dataFolder = null, int width = 720, int height = 1280)
    {
        Rig = new StartUpRig(width, height, today: today, dataFolder: dataFolder);
        Rig.RunUntil(() => Control.mLoadingProgress == 100 && !Control.uiLoadingScene.GameObject.ActiveSelf);
        if (dataFolder is null)
        {
            Rig.PutAwayLoginStrip();
            return;
        }
        // A later start greets the player again only on another day.
        Rig.RunUntil(() => Control.uiHome.IsShow());
        Rig.Host.RunFrames(30);
        if (Control.uiDailyLogin != null) Rig.PutAwayLoginStrip();
    }

    public StartUpRig Rig { get; }
    public UIControl Control => Rig.Control;
    public UIGame Game => Control.uiGame;

    /// <summary>Opens the normal board on a level id and runs frames until its layers have slid in.</summary>
    public void Open(int levelId, Func<int, int, int>? random = null)
    {
        if (random is not null) Game.Board.RandomRange = random;
        (Control.mStageId, Control.mLevelId) = LevelIds.PackAndLevel(levelId);
        Control.mModeID = 0;
        Game.Show(true);
        Settle();
    }

    /// <summary>Runs frames until the board takes requests and its layer slides have ended.</summary>
    public void Settle()
    {
        Rig.RunUntil(() => Game.mReadyToControl && !Game.mBoardLayerAnimations.Any(a => a.IsPlaying));
        Rig.Host.RunFrame();
    }

    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Rig.Backend.FrameSeconds);
        Rig.Host.RunFrames(frames);
    }

    public List<UIMahjong> LiveTiles() => Rig.Scene.FindObjectsOfType<UIMahjong>();

    /// <summary>A tile body's corners on screen (in pixels, canvas units when the rig's screen has the reference size).</summary>
    public static Rect ScreenRect(UIMahjong tile) => ScreenRect(tile.Transform);

    public static Rect ScreenRect(RectTransform transform)
    {
        var m = transform.LocalToWorld;
        var r = transform.Rect;
        Vector2 a = m.Apply(new Vector2(r.X, r.Y)), b = m.Apply(new Vector2(r.XMax, r.YMax));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public void Dispose() => Rig.Dispose();
}
