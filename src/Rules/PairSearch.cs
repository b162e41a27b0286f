namespace Mahjong.Rules;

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
        if (TakeTwo(list, range, out T first, out T second))
        {
            result.Add(first);
            result.Add(second);
        }
        return result;
    }

    /// <summary>The draw of <see cref="GetTowItems"/> without a result list; false when fewer than two are left.</summary>
    public static bool TakeTwo<T>(List<T> list, Func<int, int, int> range, out T first, out T second)
    {
        first = second = default!;
        if (list.Count < 2) return false;
        if (list.Count == 2)
        {
            (first, second) = (list[0], list[1]);
            list.Clear();
            return true;
        }
        first = TakeAt(list, range(0, list.Count));
        second = TakeAt(list, range(0, list.Count));
        return true;
    }

    private static T TakeAt<T>(List<T> list, int index)
    {
        T item = list[index];
        list.RemoveAt(index);
        return item;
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
        if (pair is null) RulesLog.Info("No Pair Exist!");
        return pair;
    }

    /// <summary>As <see cref="GetPair"/>, among tiles that do not show the hint frame.</summary>
    public static List<T>? GetHintPair<T>(List<T> list) where T : class, IMahjongTile<T>
    {
        List<T>? pair = FirstMatch(list, skipHinting: true);
        if (pair is null) RulesLog.Info("No Hint Pair Exist!");
        return pair;
    }

    /// <summary>How many matching pairs the tiles of list make: n tiles of one face make n(n-1)/2.</summary>
    public static int CountPairs<T>(List<T> list) where T : class, IMahjongTile<T>
    {
        var byFace = new Dictionary<int, int>();
        int pairs = 0;
        foreach (T tile in list)
        {
            byFace.TryGetValue(tile.mSuit, out int before);
            pairs += before;
            byFace[tile.mSuit] = before + 1;
        }
        return pairs;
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
