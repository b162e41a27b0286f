namespace Mahjong.Engine.UI;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops and holds the last frame.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
}
