namespace Mahjong.Game.Custom;

/// <summary>
/// One board as a layout file gives it, before it is checked: its name and tiles, or what is wrong with it.
/// Where tells a tile's place in the file's own terms, for messages the player can look up.
/// </summary>
public sealed record ParsedBoard(string Name, IReadOnlyList<CustomTile> Tiles, string? Problem, Func<CustomTile, string> Where)
{
    /// <summary>More tiles than any board holds: a file past it is refused before the checks could take long.</summary>
    public const int MaxTiles = 2000;

    public static ParsedBoard Rejected(string name, string problem) => new(name, [], problem, _ => "");
}
