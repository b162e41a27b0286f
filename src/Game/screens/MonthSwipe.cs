using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.Screens;

/// <summary>A sideways drag over the month card turns one month, as the arrows do; only the direction counts.</summary>
public sealed class MonthSwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float MinDistance = 60;

    public Action? mLastPage;
    public Action? mNextPage;

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        var moved = e.Position - e.PressPosition;
        if (MathF.Abs(moved.X) <= MathF.Abs(moved.Y) || MathF.Abs(moved.X) < MinDistance) return;
        // Dragging to the left brings in the next month, as a page turns.
        if (moved.X < 0) mNextPage?.Invoke();
        else mLastPage?.Invoke();
    }
}
