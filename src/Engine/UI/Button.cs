using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// A clickable control: it rises a little under the pointer and sinks while pressed (a scale, so it shows on
/// any picture, white ones too), and tints its graphic when pressed or disabled.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool hover, down;

    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);
    public float HoverLift { get; set; } = 1.07f;
    public float PressedLift { get; set; } = 0.95f;

    /// <summary>Raised when the button is clicked while interactable.</summary>
    public event Action? Clicked;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    public bool IsPressed => down;
    public bool IsHovered => hover;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>Interactable and not inside a group that switched interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var go = GameObject; go is not null; go = go.Parent)
            if (go.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    public void OnPointerDown(PointerEventData e) { down = true; Refresh(); }
    public void OnPointerUp(PointerEventData e) { down = false; Refresh(); }
    public void OnPointerEnter(PointerEventData e) { hover = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hover = false; Refresh(); }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Press();
    }

    /// <summary>Clicks the button from code (keyboard shortcuts, tests).</summary>
    public virtual void Press() => Clicked?.Invoke();

    /// <summary>Removes every click handler.</summary>
    public void ClearClicked() => Clicked = null;

    protected override void OnDisable()
    {
        hover = down = false;
        Refresh();
    }

    private void Refresh()
    {
        if (TargetGraphic is null) return;
        bool live = IsInteractable();
        Transform.Lift = !live ? 1f : down ? PressedLift : hover ? HoverLift : 1f;
        TargetGraphic.Tint = !live ? DisabledColor : down ? PressedColor : NormalColor;
    }
}
