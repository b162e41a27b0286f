namespace Mahjong.Game.Data;

/// <summary>The board sizes the statistics compare times within: small, middling, large and full boards.</summary>
public static class TileBand
{
    /// <summary>The most tiles of each band but the last, which takes every larger board.</summary>
    private static readonly int[] Upper = [36, 72, 108];

    public static int Count => Upper.Length + 1;

    public static int Of(int tiles)
    {
        for (int band = 0; band < Upper.Length; band++)
            if (tiles <= Upper[band]) return band;
        return Upper.Length;
    }

    /// <summary>How the band reads to a player: "2–36", ..., "110+".</summary>
    public static string Name(int band) =>
        band >= Upper.Length ? $"{Upper[^1] + 2}+" : $"{(band == 0 ? 2 : Upper[band - 1] + 2)}–{Upper[band]}";
}
