namespace Mahjong.Tools.LevelGen;

/// <summary>What the checker found in one level line.</summary>
public sealed record LevelReport(int Tiles, int Layers, float FitScale, double DeadEndRate, IReadOnlyList<string> Problems)
{
    public bool Passed => Problems.Count == 0;
}
