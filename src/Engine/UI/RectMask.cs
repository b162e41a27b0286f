using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Clips the object's children to its rectangle (scroll views); the pointer cannot hit what is clipped.</summary>
public sealed class RectMask : Component
{
}
