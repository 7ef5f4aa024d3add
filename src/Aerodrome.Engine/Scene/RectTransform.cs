using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// The transform of a UI object: a rectangle placed relative to its parent's rectangle.
/// <para>
/// Coordinates are canvas units with y up. <see cref="AnchorMin"/> and <see cref="AnchorMax"/> are fractions of
/// the parent's rectangle ((0,0) its bottom-left, (1,1) its top-right); equal anchors pin a point, different
/// ones stretch. The rectangle's size is the anchors' span plus <see cref="SizeDelta"/>; its <see cref="Pivot"/>
/// (fractions of its own size) sits at the anchor point (the pivot-weighted point between the anchors) plus
/// <see cref="AnchoredPosition"/>. The parent rectangle of a root UI object is the whole design canvas
/// (0,0)-(720,1280); under a plain transform it is an empty rectangle at the parent's origin.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect;
    private Vector3 _computedLocal;

    internal RectTransform()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in local space (relative to the pivot), e.g. (-50,-50,100,100).</summary>
    public Rect Rect
    {
        get
        {
            _ = LocalToWorldMatrix;
            return _rect;
        }
    }

    /// <summary>The rectangle's current size.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>
    /// The local position follows from the anchors. Setting it moves <see cref="AnchoredPosition"/> by the same
    /// amount (z is kept as is), so moves and tweens of the local position work on UI objects too.
    /// </summary>
    public override Vector3 LocalPosition
    {
        get
        {
            _ = LocalToWorldMatrix;
            return _computedLocal;
        }
        set
        {
            var current = LocalPosition;
            if (current == value)
            {
                return;
            }

            base.LocalPosition = new Vector3(0f, 0f, value.Z);
            AnchoredPosition = _anchoredPosition + new Vector2(value.X - current.X, value.Y - current.Y);
            MarkDirty();
        }
    }

    /// <summary>The rectangle in canvas space (axis-aligned bounds if the object is turned).</summary>
    public Rect CanvasRect
    {
        get
        {
            var r = Rect;
            var m = LocalToWorldMatrix;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Fills the parent: anchors (0,0)-(1,1), no size delta, no offset.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Pins the object at an anchor point of the parent with a fixed size; pivot defaults to the anchor.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect.Size;
        var anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - anchorSpan.X;
        }
        else
        {
            delta.Y = size - anchorSpan.Y;
        }

        SizeDelta = delta;
    }

    /// <summary>True when the canvas-space point lies inside the rectangle (rotation and scale respected).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(InverseTransformPoint(canvasPoint));

    protected override Vector3 EffectiveLocalPosition
    {
        get
        {
            var parent = ParentRect;
            var aMin = parent.Min + _anchorMin * parent.Size;
            var aMax = parent.Min + _anchorMax * parent.Size;
            var size = aMax - aMin + _sizeDelta;
            var anchorPoint = aMin + (aMax - aMin) * _pivot;
            var p = anchorPoint + _anchoredPosition;
            _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            _computedLocal = new Vector3(p.X, p.Y, base.LocalPosition.Z);
            return _computedLocal;
        }
    }

    private Rect ParentRect => Parent switch
    {
        RectTransform rt => rt.Rect,
        null => DesignCanvas.Bounds,
        _ => default,
    };

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        MarkDirty();
    }
}
