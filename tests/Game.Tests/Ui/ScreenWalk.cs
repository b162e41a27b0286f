using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>
/// Walks the whole screen graph from one set of saves: in every state it reaches it presses every control a
/// player can reach, the back key, and on a board in play clears the board by taps, each from a fresh start
/// replayed to that state. A state is the screens and pop-ups shown, with the screens the player came through
/// (a screen reached another way may lead back another way). It lists every state from which nothing leads
/// anywhere else, with the presses that reach it.
/// </summary>
internal sealed class ScreenWalk
{
    public const string Back = "back key";
    public const string ClearBoard = "clear the board";

    private const int MaxDepth = 14;
    private const int FramesPerSecond = 20;
    private static readonly DateTime Today = new(2026, 3, 10, 9, 0, 0);
    private static readonly Rect Screen = new(0, 0, 720, 1280);

    private readonly string savesFolder;
    private readonly Dictionary<string, WalkState> states = new();

    /// <summary>A walk from the saves in the folder; the walk itself works on copies.</summary>
    public ScreenWalk(string savesFolder) => this.savesFolder = savesFolder;

    /// <summary>Every screen and pop-up the walk saw.</summary>
    public HashSet<string> Dialogs { get; } = new();

    public int Presses { get; private set; }
    public int Starts { get; private set; }
    public int StateCount => states.Count;

    /// <summary>Walks until every reachable state has had each of its presses; the traps found, with their paths.</summary>
    public List<string> Run()
    {
        Position? at = null;
        var opener = UrlOpener.Override;
        // Store links and promoted games are pressed too, but nothing is opened outside.
        UrlOpener.Override = _ => true;
        try
        {
            at = Begin([]);
            Arrive(at, null);
            while (NextPress(at) is var (state, press, here))
            {
                if (!here || at is null)
                {
                    at?.Dispose();
                    at = Begin(state.Path);
                    if (at.State != state)
                    {
                        // Saves changed on the way the walk first came (a win before, say) made that state; the
                        // presses alone do not. The walk goes on from where they lead.
                        state.Tried.Add(press);
                        state.Unreplayed.Add(press);
                        Arrive(at, null);
                        continue;
                    }
                }
                state.Tried.Add(press);
                // A setting changed on another way in (undo switched off, say) can take a control away.
                if (!Offered(at, press)) continue;
                Presses++;
                Press(at, press);
                var from = state;
                Arrive(at, press);
                if (Signature(at.Rig) != from.Signature) from.LeadsOut = true;
                if (at.State is null)
                {
                    at.Dispose();
                    at = null;
                }
            }
        }
        finally
        {
            at?.Dispose();
            UrlOpener.Override = opener;
        }
        return states.Values.Where(s => !s.LeadsOut).Select(Trap).ToList();
    }

    private static string Trap(WalkState state)
    {
        var made = state.Presses.Except(state.Unreplayed).ToList();
        string trap = $"no way out of [{Readable(state.Signature)}] after {Describe(state.Path)}: its presses {string.Join(", ", made)} lead nowhere";
        return state.Unreplayed.Count == 0 ? trap : trap + $" ({string.Join(", ", state.Unreplayed)} could not be made: the presses reach another state)";
    }

    // The rig's state next: the state where it stands when that one has a press left, else the nearest other.
    // A rig stands for a state only when it moved between screens as the state's own way does: a screen keeps
    // where it was opened from, so another way in may lead back elsewhere.
    private (WalkState State, string Press, bool Here)? NextPress(Position? at)
    {
        if (at?.State is { } here && at.Moves.SequenceEqual(here.Moves) && Untried(here, at) is { } press) return (here, press, true);
        foreach (var state in states.Values.OrderBy(s => s.Path.Count))
            if (state.Presses.FirstOrDefault(p => !state.Tried.Contains(p)) is { } next) return (state, next, false);
        return null;
    }

    // A press of the state that the rig still offers where it stands (saves it changed may have taken one away).
    private static string? Untried(WalkState state, Position at) =>
        state.Presses.FirstOrDefault(p => !state.Tried.Contains(p) && Offered(at, p));

    private static bool Offered(Position at, string press) => press switch
    {
        Back => true,
        ClearBoard => BoardInPlay(at.Rig) is not null,
        _ => Controls(at.Rig).ContainsKey(press),
    };

    // A fresh start on a copy of the saves, replayed along the presses.
    private Position Begin(List<string> path)
    {
        Starts++;
        var copy = Directory.CreateTempSubdirectory("mj-walk-").FullName;
        CopyFolder(savesFolder, copy);
        var rig = new StartUpRig(today: Today, dataFolder: copy);
        // Twenty frames a second, as a slow machine runs: taps are taken the same, in a third of the frames.
        rig.Backend.FrameSeconds = 1f / FramesPerSecond;
        var at = new Position(rig, copy);
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100 && !rig.Control.uiLoadingScene.GameObject.ActiveSelf);
        Settle(rig);
        Follow(at, null);
        foreach (var press in path)
        {
            Press(at, press);
            Follow(at, press);
        }
        return at;
    }

    // Where a press has led: the trail of screens is followed and a new state is kept.
    private void Arrive(Position at, string? press)
    {
        var path = Follow(at, press);
        string key = at.Key;
        if (states.TryGetValue(key, out var known))
        {
            // The shortest way in is the one to replay and to report.
            if (path.Count < known.Path.Count) (known.Path, known.Moves) = (path, [.. at.Moves]);
            at.State = known;
            return;
        }
        if (path.Count > MaxDepth)
        {
            at.State = null;
            return;
        }
        var state = new WalkState(key, Signature(at.Rig), path, PressesOffered(at.Rig)) { Moves = [.. at.Moves] };
        states[key] = state;
        at.State = state;
    }

    // Moves the rig's record of presses and screens on by one press (none at the start). Away from the boards,
    // presses that change nothing are left out, so replays stay short; on a board every press counts, since a
    // hint or a shuffle changes what follows.
    private List<string> Follow(Position at, string? press)
    {
        string before = at.Key;
        bool wasOnBoard = at.OnBoard;
        string screens = string.Join("+", Shown(at.Rig).Where(d => d is not UIFloatDialog).Select(d => d.Name));
        if (press is not null && screens != at.Screens) at.Moves.Add($"{press} > {screens}");
        at.Screens = screens;
        // Coming back to a screen of the trail goes back to where it stood then.
        int seen = at.Trail.IndexOf(screens);
        if (seen >= 0) at.Trail.RemoveRange(seen + 1, at.Trail.Count - seen - 1);
        else at.Trail.Add(screens);
        foreach (var dialog in Shown(at.Rig)) Dialogs.Add(dialog.Name);
        at.Key = StateKey(at.Trail, Signature(at.Rig));
        at.OnBoard = at.Rig.Control.uiGame.IsShow() || at.Rig.Control.uiGameChallenge.IsShow();
        if (press is not null && (at.Key != before || wasOnBoard)) at.Path.Add(press);
        at.State = states.GetValueOrDefault(at.Key);
        return [.. at.Path];
    }

    // The screen shown and the one the way in came through: enough to tell a screen reached another way.
    private static string StateKey(List<string> trail, string signature) => string.Join(" > ", trail.TakeLast(2)) + " | " + signature;

    private static List<string> PressesOffered(StartUpRig rig)
    {
        var presses = Controls(rig).Keys.ToList();
        if (BoardInPlay(rig) is not null) presses.Add(ClearBoard);
        presses.Add(Back);
        return presses;
    }

    private static void Press(Position at, string press)
    {
        var rig = at.Rig;
        // Deals and shuffles draw from a source seeded by the state and the press, so that a replay, whatever
        // it drew on the way, deals the same tiles as the walk did there.
        GameRandom.Seed((at.Key + "/" + press).Aggregate(17, (hash, c) => unchecked(hash * 31 + c)));
        switch (press)
        {
            case Back:
                rig.Backend.PressKey(Key.Escape);
                break;
            case ClearBoard:
                Clear(rig);
                break;
            default:
                var control = Controls(rig)[press];
                rig.Backend.Tap(Centre(control.GameObject));
                break;
        }
        Settle(rig);
    }

    // Pairs in the order the deal laid them out, which always clears a board, by taps on the tiles' places.
    private static void Clear(StartUpRig rig)
    {
        while (BoardInPlay(rig) is { } board && board.uiMjList.Count > 0)
        {
            var pair = board.uiMjList.FindAll(t => t.mCanMatch).GroupBy(t => t.SuitId).Where(g => g.Count() >= 2)
                .OrderBy(g => g.Key).Select(g => g.Take(2).ToList()).FirstOrDefault();
            if (pair is null) break;
            foreach (var tile in pair)
            {
                rig.Backend.Tap(UIGamePlayRig.VisiblePoint(rig.Scene, tile));
                while (rig.Backend.PendingFrames > 0) rig.Host.RunFrame();
            }
            rig.Host.RunFrame();
        }
        // The last pair's flight and the win's show: its buttons may be up before they take taps.
        rig.Host.RunFrames(9 * FramesPerSecond / 2);
    }

    /// <summary>The shown board that takes taps on its tiles with no pop-up over it, if there is one.</summary>
    private static UIGameBoard? BoardInPlay(StartUpRig rig)
    {
        var control = rig.Control;
        UIGameBoard? board = control.uiGame.IsShow() ? control.uiGame : control.uiGameChallenge.IsShow() ? control.uiGameChallenge : null;
        if (board is null || !board.mReadyToControl || board.uiMjList.Count == 0) return null;
        return CurrentTopDialog.Instance?.mCurrentTopDialog == board ? board : null;
    }

    // Runs frames until the dialogs shown stay the same and nothing of theirs moves, and then until the one on
    // top takes a tap (a win brings its buttons in late), or a few seconds are up.
    private static void Settle(StartUpRig rig)
    {
        string last = Signature(rig);
        int still = 0, frame = 0;
        for (; frame < 6 * FramesPerSecond && still < 5; frame++)
        {
            rig.Host.RunFrame();
            string now = Signature(rig);
            still = now == last && !Moving(rig) ? still + 1 : 0;
            last = now;
        }
        for (; frame < 10 * FramesPerSecond && !TopTakesTaps(rig); frame += 5) rig.Host.RunFrames(5);
    }

    // The dialog on top shows a control of its own that takes a tap; a closed one has nothing to wait for.
    private static bool TopTakesTaps(StartUpRig rig)
    {
        var top = CurrentTopDialog.Instance?.mCurrentTopDialog;
        if (top == null || !top.IsShow()) return true;
        return Controls(rig).Keys.Any(k => k.StartsWith(top.Name + ":"));
    }

    private static bool Moving(StartUpRig rig)
    {
        foreach (var tween in rig.Scene.FindObjectsOfType<TweenAnimation>())
            if (tween.IsPlaying && tween.GameObject.ActiveInHierarchy) return true;
        var control = rig.Control;
        // A board on its own (a replay's old board gone, the new one not dealt yet) or sliding in is not settled.
        var top = CurrentTopDialog.Instance?.mCurrentTopDialog;
        foreach (UIGameBoard board in new UIGameBoard[] { control.uiGame, control.uiGameChallenge })
            if (board.IsShow() && !board.mReadyToControl && (board.uiMjList.Count > 0 || top == board)) return true;
        return false;
    }

    private static List<UIDialog> Shown(StartUpRig rig) =>
        rig.Scene.FindObjectsOfType<UIDialog>().Where(d => d.GameObject.ActiveInHierarchy).ToList();

    // A board is named with its level: a day or level chosen before it changes the board it deals.
    private static string Signature(StartUpRig rig) =>
        string.Join("+", Shown(rig).Select(d => d is UIGameBoard board ? $"{d.Name}({board.mLevelID.Value})" : d.Name));

    /// <summary>
    /// The controls a tap reaches now, by the dialog they belong to (or the canvas) and their place in it:
    /// enabled, on the screen and on top where their middle is. Cells of one list share a place; the first one
    /// reached stands for them all.
    /// </summary>
    private static Dictionary<string, Component> Controls(StartUpRig rig)
    {
        var controls = new Dictionary<string, Component>();
        var canvas = rig.Control.canvas;
        foreach (var control in canvas.GetComponentsInChildren<Component>().Where(c => c is IPointerClickHandler and not UIMahjong))
        {
            if (!control.IsActiveAndEnabled || control is Pressable { } p && !p.IsInteractable()) continue;
            var centre = Centre(control.GameObject);
            if (!Screen.Contains(centre) || !TakesTapAt(rig, control, centre)) continue;
            var owner = OwnerOf(control.GameObject, canvas);
            controls.TryAdd(owner.Name + ":" + PlaceIn(owner, control.GameObject), control);
        }
        return controls;
    }

    private static GameObject OwnerOf(GameObject control, GameObject canvas)
    {
        for (var go = control; go != null && go != canvas; go = go.Parent)
            if (go.GetComponent<UIDialog>() != null) return go;
        return canvas;
    }

    // The tap goes to the nearest click handler over the top-most graphic there.
    private static bool TakesTapAt(StartUpRig rig, Component control, System.Numerics.Vector2 point)
    {
        for (var go = CanvasWalker.Raycast(rig.Scene, point)?.GameObject; go != null; go = go.Parent)
            foreach (var c in go.Components)
                if (c is IPointerClickHandler && c.IsActiveAndEnabled) return ReferenceEquals(c, control);
        return false;
    }

    private static System.Numerics.Vector2 Centre(GameObject go)
    {
        var bounds = CanvasWalker.WorldBounds(go.Transform.Rect, go.Transform.LocalToWorld);
        return new(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }

    private static string PlaceIn(GameObject dialog, GameObject control)
    {
        var names = new List<string>();
        for (var go = control; go != null && go != dialog; go = go.Parent) names.Add(go.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Describe(List<string> path) => path.Count == 0 ? "the start" : string.Join(" > ", path);

    private static string Readable(string signature) => signature.Length == 0 ? "nothing shown" : signature;

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private sealed class WalkState(string key, string signature, List<string> path, List<string> presses)
    {
        public string Key { get; } = key;
        public string Signature { get; } = signature;
        public List<string> Path { get; set; } = path;
        public List<string> Moves { get; set; } = new();
        public List<string> Presses { get; } = presses;
        public HashSet<string> Tried { get; } = new();
        public HashSet<string> Unreplayed { get; } = new();
        public bool LeadsOut { get; set; }
    }

    private sealed class Position(StartUpRig rig, string folder) : IDisposable
    {
        public StartUpRig Rig { get; } = rig;
        public List<string> Path { get; } = new();
        public List<string> Trail { get; } = new();
        public WalkState? State { get; set; }
        public string Key { get; set; } = "";
        public bool OnBoard { get; set; }
        public string Screens { get; set; } = "";
        /// <summary>The presses that changed the screens, with the screens they led to.</summary>
        public List<string> Moves { get; } = new();

        public void Dispose()
        {
            Rig.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
