using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// Routes the pointer to the top-most graphic under it: each event goes to the nearest handler on the hit
/// object or its parents. A press that moves past the drag threshold becomes a drag and no longer clicks.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Movement in pixels after which a press turns into a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    private Component? hovered;

    /// <summary>Whether the pointer was over something that takes a click, at its last move or press.</summary>
    public bool OverClickable { get; private set; }
    private Component? pressDown, pressClick, pressDrag;
    private Vector2 pressPosition, lastPosition;
    private bool dragging, pressed;

    /// <summary>Routes the frame's pointer events in the order they happened, each at its own position.</summary>
    public void Process(Scene.Scene scene, InputState input)
    {
        foreach (var e in input.PointerEvents) Route(scene, e);
        // A held press over a scene that moves under it still tracks what it is over.
        if (input.PointerEvents.Count == 0 && pressed) Route(scene, new InputEvent(InputEventKind.Move, lastPosition));
    }

    private void Route(Scene.Scene scene, InputEvent e)
    {
        var pos = e.Position;
        var delta = pos - lastPosition;
        var hit = CanvasWalker.Raycast(scene, pos);
        PointerEventData Data() => new() { Position = pos, PressPosition = pressPosition, Delta = delta, ScrollDelta = e.Wheel, Target = hit };

        UpdateHover(hit, Data);
        OverClickable = Find<IPointerClickHandler>(hit) is { } clickable && (clickable is not Pressable pressable || pressable.IsInteractable());

        switch (e.Kind)
        {
            case InputEventKind.Press:
                pressed = true;
                dragging = false;
                pressPosition = pos;
                pressDown = Find<IPointerDownHandler>(hit);
                pressClick = Find<IPointerClickHandler>(hit);
                pressDrag = Find<IDragHandler>(hit) ?? Find<IBeginDragHandler>(hit);
                (pressDown as IPointerDownHandler)?.OnPointerDown(Data());
                break;
            case InputEventKind.Move when pressed && delta != Vector2.Zero:
                if (!dragging && pressDrag is not null && Vector2.Distance(pos, pressPosition) >= DragThreshold)
                {
                    dragging = true;
                    if (Alive(pressDrag)) (pressDrag as IBeginDragHandler)?.OnBeginDrag(Data());
                }
                if (dragging && Alive(pressDrag)) (pressDrag as IDragHandler)?.OnDrag(Data());
                break;
            case InputEventKind.Release when pressed:
                Release(hit, Data);
                break;
            case InputEventKind.Wheel when Find<IScrollHandler>(hit) is IScrollHandler scroll:
                scroll.OnScroll(Data());
                break;
        }
        lastPosition = pos;
    }

    private void Release(Graphic? hit, Func<PointerEventData> data)
    {
        pressed = false;
        if (Alive(pressDown)) (pressDown as IPointerUpHandler)?.OnPointerUp(data());
        if (dragging)
        {
            if (Alive(pressDrag)) (pressDrag as IEndDragHandler)?.OnEndDrag(data());
        }
        else if (pressClick is not null && ReferenceEquals(pressClick, Find<IPointerClickHandler>(hit)) && Alive(pressClick))
        {
            ((IPointerClickHandler)pressClick).OnPointerClick(data());
        }
        dragging = false;
        pressDown = pressClick = pressDrag = null;
    }

    private void UpdateHover(Graphic? hit, Func<PointerEventData> data)
    {
        var target = Find<IPointerEnterHandler>(hit) ?? Find<IPointerExitHandler>(hit);
        if (ReferenceEquals(target, hovered)) return;
        if (Alive(hovered)) (hovered as IPointerExitHandler)?.OnPointerExit(data());
        hovered = target;
        (hovered as IPointerEnterHandler)?.OnPointerEnter(data());
    }

    private static bool Alive(Component? c) => c is not null && c.IsActiveAndEnabled;

    /// <summary>The nearest enabled component of type T on the hit object or its parents.</summary>
    private static Component? Find<T>(Graphic? hit) where T : class
    {
        for (var go = hit?.GameObject; go is not null; go = go.Parent)
            foreach (var c in go.Components)
                if (c is T && c.IsActiveAndEnabled) return c;
        return null;
    }
}
