using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>One clip the game can play: its resource path, how to make it, and whether it loops.</summary>
public sealed record SoundCatalogEntry(string Path, Func<SoundClip> Generate, bool Loops);
