namespace Mahjong.Game.Ads.House;

/// <summary>Why the second house network could not start, load or show.</summary>
public enum NimbaError { InvalidGameId, NoFill, NotReady, AlreadyShowing }
