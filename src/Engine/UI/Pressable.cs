using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// The look of anything that takes a click: it rises a little under the pointer and sinks while pressed. A
/// scale shows on any picture, white ones too, where a brighter tint would change nothing.
/// </summary>
public class Pressable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool hover, down;

    public float HoverLift { get; set; } = 1.07f;
    public float PressedLift { get; set; } = 0.95f;

    public bool IsPressed => down;
    public bool IsHovered => hover;

    /// <summary>Not inside a group that switched interaction off.</summary>
    public virtual bool IsInteractable()
    {
        for (var go = GameObject; go is not null; go = go.Parent)
            if (go.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    public void OnPointerDown(PointerEventData e) { down = true; Refresh(); }
    public void OnPointerUp(PointerEventData e) { down = false; Refresh(); }
    public void OnPointerEnter(PointerEventData e) { hover = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hover = false; Refresh(); }

    protected override void OnDisable()
    {
        hover = down = false;
        Refresh();
    }

    protected virtual void Refresh()
    {
        Transform.Lift = !IsInteractable() ? 1f : down ? PressedLift : hover ? HoverLift : 1f;
    }
}
