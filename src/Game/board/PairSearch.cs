using Mahjong.Engine.Platform;

namespace Mahjong.Game.Board;

/// <summary>The small pair searches of the board: random pairs for the deal, partners, matching and hint pairs.</summary>
public static class PairSearch
{
    /// <summary>
    /// Removes two tiles chosen at random from list and returns them; both in list order when only two are
    /// left; nothing when fewer.
    /// </summary>
    /// <param name="range">a uniform integer in [min, max)</param>
    public static List<T> GetTowItems<T>(List<T> list, Func<int, int, int> range)
    {
        var result = new List<T>(2);
        if (list.Count < 2) return result;
        if (list.Count == 2)
        {
            result.AddRange(list);
            list.Clear();
            return result;
        }
        for (int draw = 0; draw < 2; draw++)
        {
            int index = range(0, list.Count);
            result.Add(list[index]);
            list.RemoveAt(index);
        }
        return result;
    }

    /// <summary>The first tile of a non-empty list and its first partner by face, when it has one.</summary>
    public static List<T> FindOnePair<T>(List<T> list) where T : class, IMahjongTile<T>
    {
        var result = new List<T> { list[0] };
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i].mSuit != list[0].mSuit) continue;
            result.Add(list[i]);
            break;
        }
        return result;
    }

    /// <summary>The earliest tile that has a partner by face, with its earliest partner; null when none.</summary>
    public static List<T>? GetPair<T>(List<T> list) where T : class, IMahjongTile<T>
    {
        List<T>? pair = FirstMatch(list, skipHinting: false);
        if (pair is null) Log.Info("No Pair Exist!");
        return pair;
    }

    /// <summary>As <see cref="GetPair"/>, among tiles that do not show the hint frame.</summary>
    public static List<T>? GetHintPair<T>(List<T> list) where T : class, IMahjongTile<T>
    {
        List<T>? pair = FirstMatch(list, skipHinting: true);
        if (pair is null) Log.Info("No Hint Pair Exist!");
        return pair;
    }

    private static List<T>? FirstMatch<T>(List<T> list, bool skipHinting) where T : class, IMahjongTile<T>
    {
        for (int i = 0; i < list.Count; i++)
        {
            T first = list[i];
            if (skipHinting && first.isHinting) continue;
            for (int j = 0; j < list.Count; j++)
            {
                T second = list[j];
                if (ReferenceEquals(first, second) || first.mSuit != second.mSuit) continue;
                if (skipHinting && second.isHinting) continue;
                return [first, second];
            }
        }
        return null;
    }
}
