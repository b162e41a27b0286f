namespace Mahjong.Rules;

/// <summary>
/// A board host without a scene, for tools, tests and benchmarks: tiles are plain data, the board shows
/// and hides at once, and a restart is only counted.
/// </summary>
public sealed class DetachedBoardHost : IMahjongBoardHost<MahjongTile>
{
    /// <summary>Faces of the tile set in use.</summary>
    public int FaceCount { get; set; } = 36;

    public int Restarts { get; private set; }
    public int Shows { get; private set; }
    public List<MahjongTile> DestroyedTiles { get; } = new();
    public BoardFit? LastFit { get; private set; }
    public BoardRoom FitRoom => BoardRoom.Portrait;

    public bool mReadyToControl { get; set; } = true;
    public int ShufflesLeft { get; set; } = 5;
    public int NoShuffleRequests { get; private set; }

    public MahjongTile CreateMj(int layer, int row, int column)
    {
        var tile = new MahjongTile(() => FaceCount);
        tile.SetData(layer, row, column);
        return tile;
    }

    public void SetDrawOrder(List<MahjongTile> sortedTiles)
    {
    }

    public void ApplyFit(BoardFit fit, bool anim) => LastFit = fit;

    public void DestroyMj(MahjongTile tile) => DestroyedTiles.Add(tile);

    public void ReStartGame() => Restarts++;

    public void DoShowBoard() => Shows++;

    public void HideBoardThen(Action afterHide) => afterHide();

    public void ShowNoShuffles() => NoShuffleRequests++;

    public void SpendShuffle() => ShufflesLeft--;
}
