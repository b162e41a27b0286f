using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>A clickable control with the pressable look; it also tints its graphic when pressed or disabled.</summary>
public class Button : Pressable, IPointerClickHandler
{
    private bool interactable = true;

    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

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

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>Interactable and not inside a group that switched interaction off.</summary>
    public override bool IsInteractable() => interactable && base.IsInteractable();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Press();
    }

    /// <summary>Clicks the button from code (keyboard shortcuts, tests).</summary>
    public virtual void Press() => Clicked?.Invoke();

    /// <summary>Removes every click handler.</summary>
    public void ClearClicked() => Clicked = null;

    protected override void Refresh()
    {
        if (TargetGraphic is null) return;
        base.Refresh();
        TargetGraphic.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
