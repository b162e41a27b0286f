namespace Mahjong.Game.Ads.House;

/// <summary>Why a house ad could not load or show.</summary>
public sealed class HouseAdError
{
    public HouseAdError(string message) => Message = message;

    public string Message { get; }

    public string GetMessage() => Message;
}
