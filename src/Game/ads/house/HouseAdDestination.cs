namespace Mahjong.Game.Ads.House;

/// <summary>The part of this game a house ad is about, and opens when tapped.</summary>
public enum HouseAdDestination { Themes, DailyChallenge, Packs }
