namespace Mahjong.Rules;

/// <summary>
/// What the board rules read and set on a tile. The scene tile implements it with its pictures and frames;
/// <see cref="MahjongTile"/> implements it as plain data for tools, tests and benchmarks.
/// </summary>
public interface IMahjongTile<TTile> where TTile : class, IMahjongTile<TTile>
{
    int mLayer { get; }
    int mRowindex { get; }
    int mColumnindex { get; }

    /// <summary>Column + 36 × row: the anchor's number within its layer.</summary>
    int mCoordinate { get; }

    /// <summary>The face shown; two tiles match when these are equal.</summary>
    int mSuit { get; }

    /// <summary>True when the tile is free.</summary>
    bool mCanMatch { get; }

    bool isHinting { get; }

    /// <summary>Marks the tile free (white) and empties its blocker list.</summary>
    void CloseColorMask();

    /// <summary>Marks the tile blocked (grey).</summary>
    void OpenBlackMask();

    /// <summary>The blocker list becomes the tiles of list followed by the tile itself.</summary>
    void SetMjPartner(List<TTile> list);

    /// <summary>Gives the tile a dealt face number and clears its hint.</summary>
    void SetMjSuit(int suitid);

    /// <summary>Recomputes the face from the face number for the tile set now in use.</summary>
    void UpdateMjSuit();
}
