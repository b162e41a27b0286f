namespace Mahjong.Rules;

/// <summary>A tile as plain data, with no picture: the board rules run on it outside the scene.</summary>
public sealed class MahjongTile : IMahjongTile<MahjongTile>
{
    private readonly Func<int> faceCount;

    /// <param name="faceCount">the number of faces of the tile set in use, read at every face change</param>
    public MahjongTile(Func<int> faceCount)
    {
        this.faceCount = faceCount;
    }

    public int mSuitId { get; private set; }
    public int mLayer { get; private set; }
    public int mSuit { get; private set; }
    public int mRowindex { get; private set; }
    public int mColumnindex { get; private set; }
    public int mCoordinate { get; private set; }
    public List<MahjongTile> uiMjPartner { get; private set; } = new();
    public bool mCanMatch { get; private set; } = true;
    public bool isHinting { get; set; }

    public void SetData(int layer, int row, int column)
    {
        mRowindex = row;
        mColumnindex = column;
        mCoordinate = BoardGrid.Coordinate(row, column);
        mLayer = layer;
        uiMjPartner = new List<MahjongTile>();
        mSuitId = 0;
        mSuit = 0;
        mCanMatch = true;
        isHinting = false;
    }

    public void CloseColorMask()
    {
        mCanMatch = true;
        uiMjPartner.Clear();
    }

    public void OpenBlackMask() => mCanMatch = false;

    public void SetMjPartner(List<MahjongTile> list)
    {
        uiMjPartner.Clear();
        uiMjPartner.AddRange(list);
        uiMjPartner.Add(this);
    }

    public void SetMjSuit(int suitid)
    {
        mSuitId = suitid;
        mSuit = suitid % faceCount();
        isHinting = false;
    }

    public void UpdateMjSuit() => mSuit = mSuitId % faceCount();

    public override string ToString() => $"L{mLayer} r{mRowindex} c{mColumnindex} face {mSuit}";
}
