using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// A scrolling list: <see cref="Content"/> (a direct child of <see cref="Viewport"/>, which should carry a
/// <see cref="RectMask"/>) moves under drags and the mouse wheel and is kept inside the viewport: its top edge
/// never drops below the viewport's top, and its bottom never rises above the viewport's bottom once it is
/// taller. Presses on buttons inside still click; a drag past the threshold scrolls instead. After a drag the
/// content glides on and slows down when <see cref="Inertia"/> is on.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity => _velocity;

    /// <summary>Vertical position: 1 at the top of the content, 0 at the bottom (1 when it all fits).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content))
            {
                return 1f;
            }

            float overflow = content.Height - view.Height;
            if (overflow <= 0f)
            {
                return 1f;
            }

            float scrolled = view.YMax - content.YMax; // 0 at the top, -overflow at the bottom
            return Math.Clamp(1f + scrolled / overflow, 0f, 1f);
        }
        set
        {
            if (!TryBounds(out var view, out var content))
            {
                return;
            }

            float overflow = MathF.Max(0f, content.Height - view.Height);
            float wantTop = view.YMax + (1f - Math.Clamp(value, 0f, 1f)) * overflow;
            MoveContent(new Vector2(0f, wantTop - content.YMax));
        }
    }

    /// <summary>Horizontal position: 0 at the left edge of the content, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content))
            {
                return 0f;
            }

            float overflow = content.Width - view.Width;
            return overflow <= 0f ? 0f : Math.Clamp((view.XMin - content.XMin) / overflow, 0f, 1f);
        }
        set
        {
            if (!TryBounds(out var view, out var content))
            {
                return;
            }

            float overflow = MathF.Max(0f, content.Width - view.Width);
            float wantLeft = view.XMin - Math.Clamp(value, 0f, 1f) * overflow;
            MoveContent(new Vector2(wantLeft - content.XMin, 0f));
        }
    }

    /// <summary>Jumps to the top and stops any glide.</summary>
    public void ScrollToTop()
    {
        _velocity = Vector2.Zero;
        VerticalNormalizedPosition = 1f;
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var delta = Filter(eventData.Delta);
        var moved = MoveContent(delta);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            var instant = moved / dt;
            _velocity = Vector2.Lerp(_velocity, instant, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
        // Turning the wheel away from the user shows what lies above: the content moves down.
        var delta = Vertical ? new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity)
            : new Vector2(eventData.ScrollDelta * ScrollSensitivity, 0f);
        MoveContent(delta);
    }

    protected override void LateUpdate()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
            return;
        }

        var wanted = _velocity * dt;
        var moved = MoveContent(wanted);
        if (MathF.Abs(moved.X - wanted.X) > 1e-3f)
        {
            _velocity.X = 0f;
        }

        if (MathF.Abs(moved.Y - wanted.Y) > 1e-3f)
        {
            _velocity.Y = 0f;
        }
    }

    private Vector2 Filter(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>Moves the content by up to <paramref name="delta"/> (viewport units), kept in bounds; returns the move made.</summary>
    private Vector2 MoveContent(Vector2 delta)
    {
        if (Content is null || !TryBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        var clamped = delta + Filter(Correction(view, content, delta));
        if (clamped == Vector2.Zero)
        {
            return clamped;
        }

        Content.AnchoredPosition += clamped;
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        return clamped;
    }

    /// <summary>The extra move that keeps the content inside the viewport after moving it by delta.</summary>
    private static Vector2 Correction(Rect view, Rect content, Vector2 delta)
    {
        var moved = new Rect(content.X + delta.X, content.Y + delta.Y, content.Width, content.Height);
        float cy;
        if (moved.Height <= view.Height || moved.YMax < view.YMax)
        {
            cy = view.YMax - moved.YMax;
        }
        else if (moved.YMin > view.YMin)
        {
            cy = view.YMin - moved.YMin;
        }
        else
        {
            cy = 0f;
        }

        float cx;
        if (moved.Width <= view.Width || moved.XMin > view.XMin)
        {
            cx = view.XMin - moved.XMin;
        }
        else if (moved.XMax < view.XMax)
        {
            cx = view.XMax - moved.XMax;
        }
        else
        {
            cx = 0f;
        }

        return new Vector2(cx, cy);
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local space.</summary>
    private bool TryBounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var viewport = Viewport ?? Transform as RectTransform;
        if (viewport is null || Content is null)
        {
            return false;
        }

        view = viewport.Rect;
        var r = Content.Rect;
        var toView = Content.LocalToWorldMatrix * viewport.WorldToLocalMatrix;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        content = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }
}
