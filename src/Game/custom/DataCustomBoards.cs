using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.Levels;

namespace Mahjong.Game.Custom;

/// <summary>
/// The boards of the Custom pack, in the order they were imported, saved under a key of their own. A board
/// lives in the record, never in a file of its own, so no name from a layout file comes near a path.
/// </summary>
public sealed class DataCustomBoards : Singleton<DataCustomBoards>
{
    public const string SaveKey = "CustomBoards";
    public const int MaxBoards = 200;

    public List<CustomBoard> mBoards = [];

    protected override void Awake()
    {
        var stored = StoredRecord.Load<List<CustomBoard>>(SaveKey);
        mBoards = Mend(stored, out bool mended);
        if (mended)
        {
            Log.Warning($"{SaveKey}: kept {mBoards.Count} of {stored?.Count ?? 0} stored boards");
            StoredRecord.Save(SaveKey, mBoards);
        }
    }

    public int Count => mBoards.Count;

    /// <summary>The place of the board with a key in the pack; -1 when there is none.</summary>
    public int IndexOf(string key) => mBoards.FindIndex(board => board.key == key);

    public CustomBoard? Get(int index) => index >= 0 && index < mBoards.Count ? mBoards[index] : null;

    /// <summary>The board's layout as the board screen builds it; empty for an index past the last board.</summary>
    public List<List<int>> GetLayout(int index) => Get(index) is { } board ? LevelLineParser.Parse(board.layout) : [];

    /// <summary>Adds a checked board and saves; null when added, else why not (the record is unchanged).</summary>
    public string? Add(CustomBoard board)
    {
        if (mBoards.Find(b => b.key == board.key) is { } same) return $"already imported as {same.name}";
        if (mBoards.Count >= MaxBoards) return $"the Custom pack is full ({MaxBoards} boards)";
        mBoards.Add(board);
        StoredRecord.Save(SaveKey, mBoards);
        return null;
    }

    /// <summary>Takes a board out of the pack and saves; the boards after it move up one place.</summary>
    public void Remove(int index)
    {
        if (Get(index) is null) return;
        mBoards.RemoveAt(index);
        StoredRecord.Save(SaveKey, mBoards);
    }

    // Each stored board is checked again as if imported, so a damaged or edited record can never build a
    // board the checks would have refused; what fails them, or repeats a board, is dropped, and the pack
    // keeps its first boards up to its size, as imports fill it.
    private static List<CustomBoard> Mend(List<CustomBoard>? stored, out bool mended)
    {
        var kept = new List<CustomBoard>();
        mended = false;
        foreach (var board in stored ?? [])
        {
            if (kept.Count == MaxBoards)
            {
                mended = true;
                break;
            }
            var fresh = board is null ? null : CustomBoardChecker.Check(CustomBoardChecker.Parsed(board.name, board.layout), out _);
            if (fresh is null || kept.Exists(b => b.key == fresh.key))
            {
                mended = true;
                continue;
            }
            mended |= (fresh.key, fresh.name, fresh.tiles, fresh.layout) != (board!.key, board.name, board.tiles, board.layout);
            kept.Add(fresh);
        }
        return kept;
    }
}
