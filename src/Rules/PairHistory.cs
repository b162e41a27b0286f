namespace Mahjong.Rules;

/// <summary>The matched pairs of one deal, for undo and redo; a new match forgets what was undone.</summary>
public sealed class PairHistory<TTile> where TTile : class
{
    private readonly List<(TTile First, TTile Second)> done = new();
    private readonly List<(TTile First, TTile Second)> undone = new();

    public bool CanUndo => done.Count > 0;
    public bool CanRedo => undone.Count > 0;

    /// <summary>The pairs that can be undone, the first matched first.</summary>
    public IReadOnlyList<(TTile First, TTile Second)> Done => done;

    /// <summary>A pair matched by the player.</summary>
    public void Matched(TTile first, TTile second)
    {
        done.Add((first, second));
        undone.Clear();
    }

    /// <summary>The pair matched last, now counted as undone.</summary>
    public (TTile First, TTile Second) Undo() => Move(done, undone);

    /// <summary>The pair undone last, now counted as matched again.</summary>
    public (TTile First, TTile Second) Redo() => Move(undone, done);

    public void Clear()
    {
        done.Clear();
        undone.Clear();
    }

    private static (TTile, TTile) Move(List<(TTile, TTile)> from, List<(TTile, TTile)> to)
    {
        var pair = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(pair);
        return pair;
    }
}
