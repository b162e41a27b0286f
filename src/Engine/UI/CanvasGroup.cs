using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Fades a whole subtree and can keep the pointer away from it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
