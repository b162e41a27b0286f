using Mahjong.Rules;

namespace Mahjong.Tools.LevelGen;

/// <summary>What one level should be like: about this many tiles on at most this many layers.</summary>
public readonly record struct LevelTarget(int Tiles, int MinLayers, int MaxLayers)
{
    private static readonly int[] PackLowTiles = [16, 40, 56, 68, 80, 90, 100, 108, 116, 124, 132, 136, 140, 144];
    private static readonly int[] PackHighTiles = [64, 84, 96, 108, 116, 124, 132, 140, 144, 144, 144, 144, 144, 144];
    private static readonly int[] PackLowLayers = [1, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5];
    private static readonly int[] PackHighLayers = [3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9];

    /// <summary>Difficulty rises through each pack and from pack to pack; every tenth level is a breather.</summary>
    public static LevelTarget ForNormalLevel(int id)
    {
        var (pack, index, size) = PackOf(id);
        double t = size == 1 ? 0 : (double)index / (size - 1);
        double tiles = PackLowTiles[pack] + (PackHighTiles[pack] - PackLowTiles[pack]) * t;
        int maxLayers = (int)Math.Round(PackLowLayers[pack] + (PackHighLayers[pack] - PackLowLayers[pack]) * t);
        // Early levels in a pack may stay lower; later ones must climb.
        int minLayers = Math.Clamp((int)Math.Round(PackLowLayers[pack] + (maxLayers - PackLowLayers[pack]) * t) - 1, 1, 5);
        if (index % 10 == 9 && pack > 0) tiles *= 0.8;
        // The very first levels teach the rule on one flat layer.
        if (pack == 0 && index < 12) minLayers = maxLayers = 1;
        return new LevelTarget((int)Math.Round(tiles), minLayers, Math.Max(minLayers, maxLayers));
    }

    /// <summary>Daily boards are mid-game boards of varied size.</summary>
    public static LevelTarget ForDailyLevel(Random random)
    {
        int maxLayers = random.Next(3, 7);
        return new(random.Next(60, 145), maxLayers - 2, maxLayers);
    }

    /// <summary>How far into its pack a level sits: 0 for the first, 1 for the last.</summary>
    public static double DepthInPack(int id)
    {
        var (_, index, size) = PackOf(id);
        return size == 1 ? 0 : (double)index / (size - 1);
    }

    public static (int Pack, int Index, int Size) PackOf(int id)
    {
        var (pack, index) = LevelIds.PackAndLevel(id);
        return (pack, index, LevelIds.Size(pack));
    }
}
