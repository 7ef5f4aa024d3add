/*
 * Turns pointer positions and assigned numbers into one clamped value and shows it through the
 * anchors of two rectangles. A press or drag goes through SetFromPointer to NormalizedValue and
 * Value, while code assigns Value, a bound or SetValueWithoutNotify; these paths all end in Set.
 * Set clamps, stores, calls ShowValue and, where asked, invokes OnValueChanged. Bounds should be
 * set before the value, because a value is clamped to the range in force when it arrives.
 */
using System.Numerics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// Shows a value between <see cref="MinValue"/> and <see cref="MaxValue"/> by stretching <see cref="FillRect"/>
/// across its parent (its anchors run from 0 to the normalised value) and placing <see cref="HandleRect"/>.
/// When interactable, pressing or dragging on it sets the value under the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    /// <summary>
    /// Assigning this, FillRect or HandleRect moves nothing by itself; the anchors follow at the
    /// next Set or Awake.
    /// </summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Pulls the value into the new range without raising OnValueChanged, even if the value
            // moves.
            Set(_value, false);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, false);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a share 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The base method returns nothing when it ignores a press, so the check is repeated here.
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        // Measures against the fill's parent, since the fill itself changes size with the value.
        var area = (FillRect?.Parent as RectTransform) ?? Transform as RectTransform;
        if (area is null)
        {
            return;
        }

        var local = area.InverseTransformPoint(canvasPoint);
        var r = area.Rect;
        // With XMin -100 and Width 200, local X 50 gives 0.75 left to right and 0.25 right to
        // left.
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.XMin) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - local.X) / r.Width,
            SliderDirection.BottomToTop => (local.Y - r.YMin) / r.Height,
            _ => (r.YMax - local.Y) / r.Height,
        };

        // An area of zero size divides by zero; the value is then kept instead of jumping to an
        // end.
        if (float.IsFinite(t))
        {
            NormalizedValue = t;
        }
    }

    private void Set(float value, bool notify)
    {
        // NaN becomes the minimum, and Min/Max order the bounds because Math.Clamp throws when
        // they are reversed, as when MinValue is raised past MaxValue first.
        float clamped = float.IsNaN(value) ? _min : Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        bool changed = clamped != _value;
        _value = clamped;
        // Runs even for an unchanged value, as a new bound moves its share: 5 is 0.5 of 0..10 but
        // 0.25 of 0..20. It also precedes the event, so handlers find the new state in place.
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        if (FillRect is not null)
        {
            switch (Direction)
            {
                case SliderDirection.LeftToRight:
                    FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
                    FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
                    break;
                case SliderDirection.RightToLeft:
                    FillRect.AnchorMin = new Vector2(1f - n, FillRect.AnchorMin.Y);
                    FillRect.AnchorMax = new Vector2(1f, FillRect.AnchorMax.Y);
                    break;
                case SliderDirection.BottomToTop:
                    FillRect.AnchorMin = new Vector2(FillRect.AnchorMin.X, 0f);
                    FillRect.AnchorMax = new Vector2(FillRect.AnchorMax.X, n);
                    break;
                default:
                    FillRect.AnchorMin = new Vector2(FillRect.AnchorMin.X, 1f - n);
                    FillRect.AnchorMax = new Vector2(FillRect.AnchorMax.X, 1f);
                    break;
            }
        }

        if (HandleRect is not null)
        {
            // Both anchors get the same point on the sliding axis, so the handle moves without
            // stretching; the other axis is kept.
            float a = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1f - n : n;
            bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            HandleRect.AnchorMin = horizontal ? new Vector2(a, HandleRect.AnchorMin.Y) : new Vector2(HandleRect.AnchorMin.X, a);
            HandleRect.AnchorMax = horizontal ? new Vector2(a, HandleRect.AnchorMax.Y) : new Vector2(HandleRect.AnchorMax.X, a);
        }
    }
}
