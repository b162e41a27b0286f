using System.Numerics;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by drag, with inertia after release, and by the mouse wheel.
/// Movement is clamped: on a scrolling axis the content always covers the viewport, and content smaller
/// than the viewport rests at the side its pivot names. Positions and velocity are in the content's parent
/// units.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Below this speed (units per second) coasting stops.</summary>
    private const float RestSpeed = 1f;

    private RectTransform? content;
    private RectTransform? viewport;
    private Vector2 velocity;
    private Vector2 previousPosition;
    private Vector2 notifiedPosition;
    private bool dragging;

    public RectTransform? Content
    {
        get => content;
        set
        {
            if (ReferenceEquals(content, value)) return;
            content = value;
            StopMovement();
            if (value is not null) previousPosition = notifiedPosition = value.AnchoredPosition;
        }
    }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? Transform;
        set => viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting; 0 stops at release.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Content speed in its parent's units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>Raised with the normalized position whenever the content has moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge; 0 when it cannot scroll.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Moves the content to an anchored position, clamped on the scrolling axes.</summary>
    public void SetContentPosition(Vector2 anchoredPosition)
    {
        if (content is null) return;
        var clamped = Clamp(anchoredPosition);
        if (clamped != content.AnchoredPosition) content.AnchoredPosition = clamped;
        NotifyIfMoved();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null) return;
        dragging = true;
        velocity = Vector2.Zero;
        previousPosition = content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null) return;
        var delta = ScreenToContentParent(e.Delta);
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        if (delta != Vector2.Zero) SetContentPosition(content.AnchoredPosition + delta);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content is null || e.ScrollDelta == 0) return;
        // The wheel pushed away shows what lies above (or to the left).
        float step = e.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, -step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero;
        if (delta == Vector2.Zero) return;
        StopMovement();
        SetContentPosition(content.AnchoredPosition + delta);
    }

    protected override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    protected override void Update()
    {
        if (content is null) return;
        float dt = GameTime.DeltaTime;
        var position = content.AnchoredPosition;
        if (dragging)
        {
            if (dt > 0)
            {
                var frameVelocity = (position - previousPosition) / dt;
                velocity = Vector2.Lerp(velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            }
        }
        else if (velocity != Vector2.Zero && dt > 0)
        {
            velocity = Inertia ? velocity * (float)Math.Pow(Math.Max(0f, DecelerationRate), dt) : Vector2.Zero;
            if (MathF.Abs(velocity.X) < RestSpeed) velocity.X = 0;
            if (MathF.Abs(velocity.Y) < RestSpeed) velocity.Y = 0;
            var wanted = position + velocity * dt;
            var clamped = Clamp(wanted);
            // Hitting an end stops the coasting on that axis.
            if (clamped.X != wanted.X) velocity.X = 0;
            if (clamped.Y != wanted.Y) velocity.Y = 0;
            if (clamped != position) content.AnchoredPosition = clamped;
        }
        else
        {
            // Content resized or moved by code: pull it back inside.
            var clamped = Clamp(position);
            if (clamped != position) content.AnchoredPosition = clamped;
        }
        previousPosition = content.AnchoredPosition;
        NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        if (content is null || content.AnchoredPosition == notifiedPosition) return;
        notifiedPosition = content.AnchoredPosition;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    private Vector2 ScreenToContentParent(Vector2 screenDelta)
    {
        var parent = content?.Parent;
        if (parent is null || !parent.LocalToWorld.TryInvert(out var inverse)) return screenDelta;
        return inverse.ApplyVector(screenDelta);
    }

    /// <summary>The position nearest to the wanted one at which the content covers the viewport.</summary>
    private Vector2 Clamp(Vector2 anchoredPosition)
    {
        if (content is null || (!Horizontal && !Vertical)) return anchoredPosition;
        if (!TryGetMaps(out var viewFromParent, out var parentFromView)) return anchoredPosition;
        var shift = viewFromParent.ApplyVector(anchoredPosition - content.AnchoredPosition);
        var bounds = ContentBounds(viewFromParent);
        bounds = bounds with { X = bounds.X + shift.X, Y = bounds.Y + shift.Y };
        var view = Viewport.Rect;
        var offset = new Vector2(Horizontal ? AxisOffset(bounds.X, bounds.XMax, view.X, view.XMax) : 0,
            Vertical ? AxisOffset(bounds.Y, bounds.YMax, view.Y, view.YMax) : 0);
        return offset == Vector2.Zero ? anchoredPosition : anchoredPosition + parentFromView.ApplyVector(offset);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        // The tolerance keeps rounding from nudging resting content (and raising changes) every frame.
        const float tolerance = 0.001f;
        if (min > viewMin + tolerance) return viewMin - min;
        if (max < viewMax - tolerance) return viewMax - max;
        return 0;
    }

    /// <summary>
    /// The content's rectangle in viewport units, grown to at least the viewport's size around the content's
    /// pivot, so smaller content has exactly one resting place.
    /// </summary>
    private Rect ContentBounds(in Matrix2D viewFromParent)
    {
        var c = content!;
        var bounds = CanvasWalker.WorldBounds(c.Rect, viewFromParent.Multiply(c.LocalMatrix));
        var view = Viewport.Rect;
        float x = bounds.X, w = bounds.Width, y = bounds.Y, h = bounds.Height;
        if (w < view.Width) { x -= (view.Width - w) * c.Pivot.X; w = view.Width; }
        if (h < view.Height) { y -= (view.Height - h) * c.Pivot.Y; h = view.Height; }
        return new Rect(x, y, w, h);
    }

    private bool TryGetMaps(out Matrix2D viewFromParent, out Matrix2D parentFromView)
    {
        viewFromParent = parentFromView = Matrix2D.Identity;
        var parent = content?.Parent;
        if (parent is null) return false;
        if (ReferenceEquals(parent, Viewport)) return true;
        if (!Viewport.LocalToWorld.TryInvert(out var worldToView)) return false;
        viewFromParent = worldToView.Multiply(parent.LocalToWorld);
        return viewFromParent.TryInvert(out parentFromView);
    }

    private float GetNormalized(int axis)
    {
        if (content is null || !TryGetMaps(out var viewFromParent, out _)) return 0;
        var bounds = ContentBounds(viewFromParent);
        var view = Viewport.Rect;
        float room = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (room <= 0.001f) return 0;
        float shown = axis == 0 ? view.X - bounds.X : view.Y - bounds.Y;
        return Math.Clamp(shown / room, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null || !TryGetMaps(out var viewFromParent, out var parentFromView)) return;
        var bounds = ContentBounds(viewFromParent);
        var view = Viewport.Rect;
        value = Math.Clamp(value, 0f, 1f);
        float room = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        float wantedMin = (axis == 0 ? view.X : view.Y) - value * MathF.Max(0, room);
        float move = wantedMin - (axis == 0 ? bounds.X : bounds.Y);
        var offset = axis == 0 ? new Vector2(move, 0) : new Vector2(0, move);
        content.AnchoredPosition += parentFromView.ApplyVector(offset);
        StopMovement();
        NotifyIfMoved();
    }
}
