using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Effects;

/// <summary>
/// A ribbon behind a moving object: the recent world positions of its origin, each kept for
/// <see cref="Lifetime"/> seconds, drawn as joined quads whose width and colour blend from the head
/// (<see cref="StartWidth"/>, <see cref="StartColor"/>) to the tail. Points live in a ring made once.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] _points = new Vector2[64];
    private float[] _ages = new float[64];
    private int _head;
    private int _count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>A new point is added once the head has moved this far (world units).</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Width in world units at the head and at the tail.</summary>
    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Optional picture stretched along each segment; none draws flat colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The ring's capacity; the oldest points drop out when it is full.</summary>
    public int MaxPoints
    {
        get => _points.Length;
        set
        {
            var size = Math.Max(2, value);
            _points = new Vector2[size];
            _ages = new float[size];
            _count = 0;
            _head = 0;
        }
    }

    public int PointCount => _count;

    /// <summary>Forgets the trail (after a jump, so no ribbon spans the jump).</summary>
    public void Clear() => _count = 0;

    protected override void OnEnable() => Clear();

    protected override void LateUpdate() => Step(Time.DeltaTime, Transform.TransformPoint(Vector2.Zero));

    /// <summary>Ages the points by <paramref name="deltaSeconds"/> and records <paramref name="head"/>.</summary>
    public void Step(float deltaSeconds, Vector2 head)
    {
        for (var i = 0; i < _count; i++)
        {
            _ages[Index(i)] += deltaSeconds;
        }

        // Drop points older than the trail's time from the tail end.
        while (_count > 0 && _ages[Index(_count - 1)] > Lifetime)
        {
            _count--;
        }

        // The newest point follows the object; it is left behind as a fixed point (and a new head starts)
        // once it is far enough from the fixed point before it. Measuring from the moving head itself would
        // never add a point for an object that moves less than the distance per frame.
        float min = MinVertexDistance * MinVertexDistance;
        if (_count == 0)
        {
            Push(head);
        }
        else if (_count == 1)
        {
            if (Vector2.DistanceSquared(_points[_head], head) >= min)
            {
                Push(head);
            }
        }
        else if (Vector2.DistanceSquared(_points[Index(1)], head) >= min)
        {
            Push(head);
        }
        else
        {
            _points[_head] = head;
            _ages[_head] = 0;
        }
    }

    public override void Render(DrawList list, in Matrix3x2 worldToTarget)
    {
        if (_count < 2 || Lifetime <= 0)
        {
            return;
        }

        var uvTopLeft = Vector2.Zero;
        var uvBottomRight = Vector2.One;
        Sprite?.GetUv(out uvTopLeft, out uvBottomRight);
        var texture = Sprite?.Texture;
        Edge(0, out var prevLeft, out var prevRight, worldToTarget);
        var prevColour = ColourAt(0);
        for (var i = 1; i < _count; i++)
        {
            Edge(i, out var left, out var right, worldToTarget);
            var colour = ColourAt(i);
            var mid = Color.Lerp(prevColour, colour, 0.5f);
            list.AddQuad(new QuadCommand
            {
                Texture = texture,
                P0 = prevLeft,
                P1 = left,
                P2 = right,
                P3 = prevRight,
                Uv0 = uvTopLeft,
                Uv1 = new Vector2(uvBottomRight.X, uvTopLeft.Y),
                Uv2 = uvBottomRight,
                Uv3 = new Vector2(uvTopLeft.X, uvBottomRight.Y),
                Color = mid,
            });
            prevLeft = left;
            prevRight = right;
            prevColour = colour;
        }
    }

    /// <summary>Fraction of the trail's life a point has used, 0 at the head.</summary>
    private float LifeAt(int i) => Math.Clamp(_ages[Index(i)] / Lifetime, 0f, 1f);

    private Color ColourAt(int i) => Color.Lerp(StartColor, EndColor, LifeAt(i));

    private void Edge(int i, out Vector2 left, out Vector2 right, in Matrix3x2 worldToTarget)
    {
        var p = _points[Index(i)];
        var next = i + 1 < _count ? _points[Index(i + 1)] : p;
        var prev = i > 0 ? _points[Index(i - 1)] : p;
        var along = prev - next;
        if (along.LengthSquared() < 1e-12f)
        {
            along = Vector2.UnitX;
        }

        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var width = StartWidth + (EndWidth - StartWidth) * LifeAt(i);
        left = Vector2.Transform(p + normal * (width * 0.5f), worldToTarget);
        right = Vector2.Transform(p - normal * (width * 0.5f), worldToTarget);
    }

    /// <summary>Ring index of the i-th point counting from the head.</summary>
    private void Push(Vector2 point)
    {
        _head = (_head + 1) % _points.Length;
        _points[_head] = point;
        _ages[_head] = 0;
        _count = Math.Min(_count + 1, _points.Length);
    }

    private int Index(int i) => ((_head - i) % _points.Length + _points.Length) % _points.Length;
}
