using static Mahjong.Game.Ads.AdControl;

namespace Mahjong.Game.Ads;

/// <summary>
/// One format's state: its units in waterfall order, the position in them and whether an ad of it is loaded.
/// </summary>
public sealed class AdWaterfall
{
    public AdWaterfall(AdFormat format, string configKey)
    {
        Format = format;
        ConfigKey = configKey;
    }

    public AdFormat Format { get; }

    /// <summary>The configuration key whose value lists this format's units.</summary>
    public string ConfigKey { get; }

    public List<AdUnit> Units { get; } = new();

    /// <summary>Only grows, or starts again at 0; it is taken modulo the number of units where it is read.</summary>
    public int Position { get; set; }

    public bool IsLoaded { get; set; }

    public AdUnit? Current => Units.Count == 0 ? null : Units[Position % Units.Count];
}
