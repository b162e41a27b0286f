using System.Numerics;

namespace Mahjong.Rules;

/// <summary>
/// The free-tile rule over a set of tiles: a tile is blocked when a tile of the set on a higher layer
/// overlaps it, or when it has a neighbour of its own layer on both its left and its right side.
/// The cells beyond a row's ends are empty: neighbours never run on into the next row. Lookups go through
/// per-layer anchor tables instead of list scans; each call gives exactly the blockers, in the order,
/// that scanning the list would give. One instance per board: it reuses its tables between calls.
/// </summary>
public sealed class FreeTileRule<TTile> where TTile : class, IMahjongTile<TTile>
{
    // Room beyond the extreme anchors for the widest neighbour step.
    private const int Margin = BoardGrid.WidestStep;

    private readonly List<TTile> blockers = new(3);
    private int width;
    private int origin;

    // Per layer and anchor: 1 + index of the first tile of the set there, 0 for none.
    private int[] firstOnLayer = [];
    // Per anchor: 1 + index of the first tile of the set there on any layer; nextAtAnchor chains the rest in set order.
    private int[] firstAtAnchor = [];
    private int[] nextAtAnchor = [];
    // Per anchor: bit k set when a tile of layer k overlaps the tile that would sit there.
    private int[] coveredBy = [];

    public void CheckMask(List<TTile> mjlist)
    {
        if (mjlist.Count == 0) return;
        Index(mjlist);
        for (int i = 0; i < mjlist.Count; i++) Apply(mjlist, mjlist[i]);
        Clear(mjlist);
    }

    private void Apply(List<TTile> mjlist, TTile tile)
    {
        int at = Anchor(tile) - origin;
        int layer = tile.mLayer;
        tile.CloseColorMask();
        blockers.Clear();
        AddFirstOnLayer(mjlist, layer, at, BoardGrid.leftaroundcoordinate);
        AddFirstOnLayer(mjlist, layer, at, BoardGrid.rightaroundcoordinate);
        if (blockers.Count == 2) tile.OpenBlackMask();

        int above = coveredBy[at] >> (layer + 1);
        if (above != 0)
        {
            int coverLayer = layer + 1 + BitOperations.TrailingZeroCount(above);
            foreach (int step in BoardGrid.topcoordinate)
            {
                if (firstOnLayer[coverLayer * width + at + step] == 0) continue;
                blockers.Add(FirstAboveAt(mjlist, at + step, layer));
                tile.OpenBlackMask();
                break;
            }
        }
        tile.SetMjPartner(blockers);
    }

    private void AddFirstOnLayer(List<TTile> mjlist, int layer, int at, int[] steps)
    {
        foreach (int step in steps)
        {
            int found = firstOnLayer[layer * width + at + step];
            if (found == 0) continue;
            blockers.Add(mjlist[found - 1]);
            return;
        }
    }

    // The first tile of the set at this anchor whose layer is above the given one.
    private TTile FirstAboveAt(List<TTile> mjlist, int at, int layer)
    {
        for (int i = firstAtAnchor[at]; ; i = nextAtAnchor[i - 1])
        {
            TTile candidate = mjlist[i - 1];
            if (candidate.mLayer > layer) return candidate;
        }
    }

    private void Index(List<TTile> mjlist)
    {
        int min = int.MaxValue, max = int.MinValue;
        foreach (TTile tile in mjlist)
        {
            min = Math.Min(min, Anchor(tile));
            max = Math.Max(max, Anchor(tile));
        }
        origin = min - Margin;
        width = max - min + 2 * Margin + 1;
        if (firstAtAnchor.Length < width)
        {
            firstAtAnchor = new int[width];
            coveredBy = new int[width];
            firstOnLayer = new int[width * BoardGrid.LayerCount];
        }
        if (nextAtAnchor.Length < mjlist.Count) nextAtAnchor = new int[Math.Max(mjlist.Count, 144)];

        // Walking backwards leaves the first tile of the set in each slot and chains the rest in set order.
        for (int i = mjlist.Count - 1; i >= 0; i--)
        {
            TTile tile = mjlist[i];
            int at = Anchor(tile) - origin;
            firstOnLayer[tile.mLayer * width + at] = i + 1;
            nextAtAnchor[i] = firstAtAnchor[at];
            firstAtAnchor[at] = i + 1;
            int bit = 1 << tile.mLayer;
            foreach (int step in BoardGrid.topcoordinate) coveredBy[at - step] |= bit;
        }
    }

    private static int Anchor(TTile tile) => BoardGrid.SpacedAnchor(tile.mRowindex, tile.mColumnindex);

    private void Clear(List<TTile> mjlist)
    {
        foreach (TTile tile in mjlist)
        {
            int at = Anchor(tile) - origin;
            firstOnLayer[tile.mLayer * width + at] = 0;
            firstAtAnchor[at] = 0;
            foreach (int step in BoardGrid.topcoordinate) coveredBy[at - step] = 0;
        }
    }
}
