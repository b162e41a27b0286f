namespace Mahjong.Rules;

/// <summary>
/// One board's tiles and rules: building from a level layout, fitting, the free-tile rule and the deal,
/// shuffle and redeal. The normal and the daily board screens both delegate here; everything that touches
/// the scene goes through the host.
/// </summary>
public sealed class MahjongBoard<TTile> where TTile : class, IMahjongTile<TTile>
{
    public const int RedealsPerGame = 10;

    private readonly IMahjongBoardHost<TTile> host;
    private readonly FreeTileRule<TTile> freeTileRule = new();

    // Work state of the deal's passes, rebuilt by every deal; a redeal after a dead end starts only once
    // the failed deal is done with it.
    private readonly FreeTileTracker freeTracker = new();
    private readonly List<TTile> dealTiles = new();
    private readonly List<int> undealt = new();
    private readonly List<int> free = new();
    private readonly Predicate<int> isDealt;

    public MahjongBoard(IMahjongBoardHost<TTile> host)
    {
        this.host = host;
        isDealt = index => !freeTracker.IsPresent(index);
    }

    /// <summary>The tiles still on the board, in creation order.</summary>
    public List<TTile> uiMjList { get; } = new();

    /// <summary>The current selection and the matched pairs.</summary>
    public List<List<TTile>> mjPairList { get; } = new();

    /// <summary>Layers that received at least one tile.</summary>
    public int mTotalLayers { get; set; }

    /// <summary>The scale computed by the last fit.</summary>
    public float mScale { get; set; } = 1;

    /// <summary>Dead ends left before the game restarts.</summary>
    public int redealTimes { get; set; } = RedealsPerGame;

    /// <summary>A uniform integer in [min, max) for the deal's draws, min when the range is empty; the game
    /// hands in its own seedable source.</summary>
    public Func<int, int, int> RandomRange { get; set; } = (min, max) => max <= min ? min : Random.Shared.Next(min, max);

    /// <summary>Builds the tiles of a level layout, fits the board, deals the faces and marks the free tiles.</summary>
    public void CreatBoard(List<List<int>> mjlist)
    {
        BuildTiles(mjlist);
        AutoFitMahjong(false);
        DealMj(new List<TTile>(uiMjList), null);
        CheckMask(uiMjList);
    }

    /// <summary>Creates the tiles of a level layout in their layers and draw order, with no faces yet.</summary>
    public void BuildTiles(List<List<int>> mjlist)
    {
        var created = new List<TTile>();
        for (int layer = 0; layer < BoardGrid.LayerCount; layer++)
        {
            int before = created.Count;
            foreach (var (row, column) in BoardGrid.LayerAnchors(mjlist, layer))
            {
                TTile tile = host.CreateMj(layer, row, column);
                uiMjList.Add(tile);
                created.Add(tile);
            }
            if (created.Count > before) mTotalLayers++;
            BoardDrawOrder.Sort(created);
            host.SetDrawOrder(created);
        }
    }

    /// <summary>Fits the board to the tiles left; with no tile left nothing changes.</summary>
    public void AutoFitMahjong(bool anim)
    {
        if (BoardFit.Measure(uiMjList, host.FitRoom) is not { } fit) return;
        mScale = fit.Scale;
        host.ApplyFit(fit, anim);
    }

    public float GetBoardscale() => mScale;

    /// <summary>Applies the free-tile rule to the tiles of mjlist, counting only those tiles as present.</summary>
    public void CheckMask(List<TTile> mjlist) => freeTileRule.CheckMask(mjlist);

    /// <summary>Whether any matching pair of free tiles is left on the board.</summary>
    public bool CheckPairMatch()
    {
        var free = uiMjList.FindAll(tile => tile.mCanMatch);
        return PairSearch.GetPair(free) is not null;
    }

    /// <summary>
    /// Deals faces in pairs of tiles that are free among the undealt ones, so that removing the pairs in
    /// dealing order clears the board. suits is null for a fresh deal (pair k gets face number k) or the
    /// faces of a shuffle. The dealt tiles leave mjlist. The tiles' free marks are set from the whole list
    /// at the start; the passes follow the free tiles through a tracker, and every caller marks the board
    /// again once the deal is done.
    /// </summary>
    public void DealMj(List<TTile> mjlist, List<int>? suits)
    {
        CheckMask(mjlist);
        if (mjlist.Count >= 2)
        {
            if (DealPasses(mjlist, suits, out TTile? lone))
            {
                // mjlist is still the list at entry: the passes work on their own copy.
                var entryTiles = new List<TTile>(mjlist);
                List<int>? entrySuits = suits is null ? null : new List<int>(suits);
                KeepUndealt(mjlist);
                DeadEnd(entryTiles, entrySuits, mjlist.Count);
                return;
            }
            KeepUndealt(mjlist);
            if (lone is not null) RemoveLoneTile(lone);
        }
        LogClosing(mjlist.Count);
        host.DoShowBoard();
    }

    // The passes over the undealt tiles; true on a dead end. A lone last tile of an odd list comes back in lone.
    private bool DealPasses(List<TTile> mjlist, List<int>? suits, out TTile? lone)
    {
        lone = null;
        dealTiles.Clear();
        dealTiles.AddRange(mjlist);
        undealt.Clear();
        for (int i = 0; i < dealTiles.Count; i++) undealt.Add(i);
        freeTracker.Build(dealTiles);
        int pairNumber = 0;
        // One pass more than the pairs for an odd count, so the last lone tile is always taken off.
        int passes = (dealTiles.Count + 1) / 2;
        for (int pass = 0; pass < passes; pass++)
        {
            free.Clear();
            foreach (int i in undealt)
            {
                if (freeTracker.IsFree(i)) free.Add(i);
            }
            if (free.Count == 0) return false;
            if (free.Count == 1)
            {
                if (undealt.Count > 1) return true;
                lone = dealTiles[free[0]];
                return false;
            }
            int pairs = (free.Count / 2 + 1) / 2;
            for (int p = 0; p < pairs; p++)
            {
                int face = suits is not null && pairNumber < suits.Count ? suits[pairNumber] : pairNumber;
                PairSearch.TakeTwo(free, RandomRange, out int first, out int second);
                Deal(first, face);
                Deal(second, face);
                pairNumber++;
            }
            undealt.RemoveAll(isDealt);
        }
        return false;
    }

    private void Deal(int index, int face)
    {
        dealTiles[index].SetMjSuit(face);
        freeTracker.Remove(index);
    }

    // After the passes, mjlist keeps the tiles no pass dealt, in their order.
    private void KeepUndealt(List<TTile> mjlist)
    {
        mjlist.Clear();
        foreach (int i in undealt) mjlist.Add(dealTiles[i]);
    }

    private static void LogClosing(int undealtCount) =>
        RulesLog.Info((undealtCount != 0 ? "mjlist.Count != 0" : "mjlist.Count == 0") + " ---> mjlist.Count = " + undealtCount);

    /// <summary>The shuffle button: spends one shuffle and redeals the faces left.</summary>
    public void Shuffle()
    {
        if (!host.mReadyToControl || uiMjList.Count == 0) return;
        if (host.ShufflesLeft <= 0)
        {
            host.ShowNoShuffles();
            return;
        }
        ReDealMj();
        host.SpendShuffle();
    }

    /// <summary>Deals the faces left on the board again onto the tiles left, once the board has slid out.</summary>
    public void ReDealMj()
    {
        var work = new List<TTile>(uiMjList);
        var suits = new List<int>();
        for (int i = 0; i < uiMjList.Count / 2 && work.Count > 0; i++)
        {
            List<TTile> pair = PairSearch.FindOnePair(work);
            suits.Add(pair[0].mSuit);
            foreach (TTile tile in pair) RemoveTile(work, tile);
        }
        var rest = new List<TTile>(uiMjList);
        RulesLog.Info("restmjlist.Count = " + rest.Count + "suitlist.Count = " + suits.Count);
        host.HideBoardThen(() =>
        {
            DealMj(rest, suits);
            CheckMask(uiMjList);
        });
    }

    /// <summary>Re-skins every tile on the board and in the pairs after a tile-set change.</summary>
    public void UpdateAllMahjongsSuit()
    {
        foreach (TTile tile in uiMjList) tile.UpdateMjSuit();
        foreach (List<TTile> entry in mjPairList)
        {
            foreach (TTile tile in entry) tile.UpdateMjSuit();
        }
    }

    // The failed deal has written back its undealt tiles; the new deal starts from the tiles at entry.
    private void DeadEnd(List<TTile> entryTiles, List<int>? entrySuits, int undealtCount)
    {
        RulesLog.Info("Dead Way!!!");
        redealTimes--;
        if (redealTimes > 0)
        {
            DealMj(entryTiles, entrySuits);
            RulesLog.Info("ReDealMahjong!");
        }
        else
        {
            host.ReStartGame();
            RulesLog.Info("ReStartGame!");
        }
        LogClosing(undealtCount);
    }

    // The last free tile of an odd layout has no partner: it leaves the board undealt.
    private void RemoveLoneTile(TTile tile)
    {
        RemoveTile(uiMjList, tile);
        host.DestroyMj(tile);
    }

    // By reference: a destroyed scene object may compare equal to nothing.
    private static void RemoveTile(List<TTile> list, TTile tile)
    {
        int index = list.FindIndex(candidate => ReferenceEquals(candidate, tile));
        if (index >= 0) list.RemoveAt(index);
    }
}
