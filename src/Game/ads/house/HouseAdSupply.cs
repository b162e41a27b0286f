namespace Mahjong.Game.Ads.House;

/// <summary>
/// How a house network serves: how long it takes to start and to load, and how often a load finds an ad.
/// Tests set these; the game keeps the defaults (our own ads are always there).
/// </summary>
public sealed class HouseAdSupply
{
    public float InitSeconds { get; set; } = 0.5f;
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Share of loads that find an ad, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds a rewarded video runs before it pays.</summary>
    public float VideoSeconds { get; set; } = 5f;

    public Random Random { get; set; } = new();

    public bool Fills() => FillRate >= 1 || (FillRate > 0 && Random.NextDouble() < FillRate);
}
