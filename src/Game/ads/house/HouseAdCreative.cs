namespace Mahjong.Game.Ads.House;

/// <summary>What a house ad shows: one of the game's own pictures and two lines about it.</summary>
public sealed record HouseAdCreative(string Picture, string Title, string Line)
{
    private static int next;

    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new("Theme/Mahjong/3", "Nine tile sets", "Try a new look for your tiles under Themes"),
        new("UI/Icon/Calendar", "A new board every day", "Play the daily challenge from the home screen"),
        new("Theme/Bg/04", "Twelve backgrounds", "Change the scene under Themes on the board"),
    ];

    /// <summary>The creatives in turn, so successive ads differ.</summary>
    public static HouseAdCreative Next() => All[next++ % All.Count];
}
