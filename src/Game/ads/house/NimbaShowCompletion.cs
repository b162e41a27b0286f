namespace Mahjong.Game.Ads.House;

/// <summary>How a shown ad of the second house network ended.</summary>
public enum NimbaShowCompletion { Completed, Skipped }
