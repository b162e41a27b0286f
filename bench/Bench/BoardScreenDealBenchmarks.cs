using BenchmarkDotNet.Attributes;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Platform;
using Mahjong.Game;
using Mahjong.Game.Board;
using Mahjong.Game.Levels;
using Mahjong.Game.UI;
using Mahjong.Rules;

namespace Mahjong.Bench;

/// <summary>
/// The deal on the board screen's own tiles: the rules of <see cref="DealBenchmarks"/> plus the faces,
/// colours and blocker lists of 144 scene tiles, opened in the real main scene on the headless backend.
/// The board's slide-in is left out: it is a routine started once per deal and runs over later frames.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardScreenDealBenchmarks
{
    private MahjongBoard<UIMahjong> board = null!;

    [Params(1357, 1776)]
    public int LevelId { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        PreferencesStore.Current = new PreferencesStore(Directory.CreateTempSubdirectory("mj-bench-").FullName);
        var (scene, control) = GameBoot.Build();
        var host = new GameHost(new HeadlessBackend(), scene);
        control.StartLevelId = LevelId;
        var game = control.uiGame;
        for (int i = 0; i < 2000 && !game.mReadyToControl; i++) host.RunFrame();
        if (game.uiMjList.Count != 144) throw new InvalidOperationException("the board did not open");
        Log.Enabled = false;
        board = new MahjongBoard<UIMahjong>(new StillHost()) { RandomRange = new Random(1).Next };
        board.uiMjList.AddRange(game.uiMjList);
    }

    [Benchmark(Description = "DealMj + CheckMask on UIMahjong")]
    public void DealAndRule()
    {
        board.redealTimes = MahjongBoard<UIMahjong>.RedealsPerGame;
        board.DealMj(new List<UIMahjong>(board.uiMjList), null);
        board.CheckMask(board.uiMjList);
    }

    [Benchmark(Description = "CheckMask on UIMahjong")]
    public void Rule() => board.CheckMask(board.uiMjList);

    // The screen's tiles without its show and hide sequences.
    private sealed class StillHost : IMahjongBoardHost<UIMahjong>
    {
        public bool mReadyToControl => true;
        public int ShufflesLeft => 5;
        public UIMahjong CreateMj(int layer, int row, int column) => throw new NotSupportedException();
        public void SetDrawOrder(List<UIMahjong> sortedTiles) { }
        public BoardRoom FitRoom => BoardRoom.Portrait;
        public void ApplyFit(BoardFit fit, bool anim) { }
        public void DestroyMj(UIMahjong tile) { }
        public void ReStartGame() { }
        public void DoShowBoard() { }
        public void HideBoardThen(Action afterHide) => afterHide();
        public void ShowNoShuffles() { }
        public void SpendShuffle() { }
    }
}
