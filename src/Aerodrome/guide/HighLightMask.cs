using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Guide;

/// <summary>
/// The guide's dark layer: covers its whole rectangle except a hole over the target (the guide's ring), takes
/// every press outside the hole and lets presses inside it reach whatever lies beneath. The hole follows the
/// target each frame, so it shrinks with the ring's tween. With no active target it draws nothing and takes
/// nothing. With <see cref="m_holeSprite"/> the hole takes the ring's round shape: the target's rectangle is
/// drawn in the mask's colour through that sprite (clear inside a soft-edged circle), sliced so a square target
/// gets a circle and a longer one a rounded rectangle of the same corner; presses pass only inside that shape.
/// </summary>
public sealed class HighLightMask : Graphic
{
    /// <summary>The hole's target; the guide's ring.</summary>
    public RectTransform? m_targetRectTransform;

    public Vector3 m_targetPosition;
    public Vector2 m_targetCenter;
    public Vector2 m_targetSize;
    public Vector3 m_targetScale = Vector3.One;
    public bool m_isValid;

    /// <summary>
    /// Clear inside a soft-edged circle and opaque outside it; without it the hole is the bare rectangle.
    /// </summary>
    public Sprite? m_holeSprite;

    /// <summary>How far from the shape's centre, as a share of its corner radius, the hole lets presses through.</summary>
    public const float OpenShare = 0.9f;

    /// <summary>Counts hole computations; a test reads it to see the hole follow a tween frame by frame.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>The hole in the mask's local space (rectangle units, y up).</summary>
    public Rect Hole
    {
        get
        {
            float hw = m_targetSize.X * m_targetScale.X * 0.5f;
            float hh = m_targetSize.Y * m_targetScale.Y * 0.5f;
            return Rect.FromMinMax(new Vector2(m_targetCenter.X - hw, m_targetCenter.Y - hh),
                new Vector2(m_targetCenter.X + hw, m_targetCenter.Y + hh));
        }
    }

    /// <summary>Recomputes the hole from the target now (the guide calls it right after placing the ring).</summary>
    public void UpdateMask()
    {
        if (m_targetRectTransform is null)
        {
            return;
        }

        m_targetPosition = m_targetRectTransform.Position;
        m_targetCenter = RectTransform.InverseTransformPoint(new Vector2(m_targetPosition.X, m_targetPosition.Y));
        m_targetSize = m_targetRectTransform.Rect.Size;
        m_targetScale = m_targetRectTransform.LocalScale;
        RebuildCount++;
        GameLog.Info("OnPopulateMesh");
    }

    protected override void Update()
    {
        if (!TargetActive)
        {
            m_isValid = false;
            return;
        }

        m_isValid = true;
        var target = m_targetRectTransform!;
        if (target.Position != m_targetPosition || target.Rect.Size != m_targetSize || target.LocalScale != m_targetScale)
        {
            UpdateMask();
        }
    }

    /// <summary>
    /// The four strips around the hole: left and right at full height, above and below the hole between them.
    /// A hole reaching past the edge is not clipped; the strips follow the raw coordinates.
    /// </summary>
    public override void Render(DrawList list, in Matrix3x2 localToTarget, float alpha)
    {
        if (!m_isValid)
        {
            return;
        }

        var color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var outer = RectTransform.Rect;
        var hole = Hole;
        float l = hole.XMin, r = hole.XMax, b = hole.YMin, t = hole.YMax;
        Strip(list, localToTarget, outer.XMin, outer.YMin, l, outer.YMax, color);
        Strip(list, localToTarget, l, t, r, outer.YMax, color);
        Strip(list, localToTarget, r, outer.YMin, outer.XMax, outer.YMax, color);
        Strip(list, localToTarget, l, outer.YMin, r, b, color);
        if (m_holeSprite is { } sprite && r > l && t > b)
        {
            RoundHole(list, localToTarget, sprite, l, b, r, t, color);
        }
    }

    /// <summary>
    /// The hole's rectangle in the mask's colour through the hole sprite: the four corners carry the sprite's
    /// quarters at a radius of half the shorter side, the two long sides its middle line stretched between them.
    /// </summary>
    private static void RoundHole(DrawList list, in Matrix3x2 m, Sprite sprite, float l, float b, float r, float t,
        Color color)
    {
        sprite.GetUv(out var uv0, out var uv1);
        var mid = (uv0 + uv1) * 0.5f;
        var texture = sprite.Texture;
        float c = MathF.Min(r - l, t - b) * 0.5f;
        Piece(list, m, texture, l, t - c, l + c, t, uv0, mid, color);
        Piece(list, m, texture, r - c, t - c, r, t, new Vector2(mid.X, uv0.Y), new Vector2(uv1.X, mid.Y), color);
        Piece(list, m, texture, l, b, l + c, b + c, new Vector2(uv0.X, mid.Y), new Vector2(mid.X, uv1.Y), color);
        Piece(list, m, texture, r - c, b, r, b + c, mid, uv1, color);
        Piece(list, m, texture, l + c, t - c, r - c, t, new Vector2(mid.X, uv0.Y), mid, color);
        Piece(list, m, texture, l + c, b, r - c, b + c, mid, new Vector2(mid.X, uv1.Y), color);
        Piece(list, m, texture, l, b + c, l + c, t - c, new Vector2(uv0.X, mid.Y), mid, color);
        Piece(list, m, texture, r - c, b + c, r, t - c, mid, new Vector2(uv1.X, mid.Y), color);
    }

    private static void Piece(DrawList list, in Matrix3x2 m, Texture? texture, float x0, float y0, float x1, float y1,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        if (x1 - x0 < 0.01f || y1 - y0 < 0.01f)
        {
            return;
        }

        list.AddRect(texture, m, Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)), uvTopLeft, uvBottomRight,
            color);
    }

    /// <summary>True when a point of the mask's local space lies in the open part of the hole.</summary>
    public bool InOpening(Vector2 local)
    {
        var hole = Hole;
        if (!hole.Contains(local))
        {
            return false;
        }

        if (m_holeSprite is null)
        {
            return true;
        }

        // The nearest point of the shape's straight middle line: within the corner radius of it is inside.
        float c = MathF.Min(hole.Width, hole.Height) * 0.5f;
        var nearest = new Vector2(Math.Clamp(local.X, hole.XMin + c, hole.XMax - c), Math.Clamp(local.Y, hole.YMin + c, hole.YMax - c));
        return Vector2.Distance(local, nearest) <= c * OpenShare;
    }

    /// <summary>
    /// The touch filter: true (taken by the mask) exactly when the point lies outside the hole's open shape (the
    /// target's rectangle, or the round shape in it with a hole sprite); with no active target the mask lets
    /// every press through.
    /// </summary>
    public override bool Raycast(Vector2 canvasPoint)
    {
        if (!TargetActive)
        {
            return false;
        }

        if (m_holeSprite is null)
        {
            return !m_targetRectTransform!.ContainsCanvasPoint(canvasPoint);
        }

        return !InOpening(RectTransform.InverseTransformPoint(canvasPoint));
    }

    private bool TargetActive => m_targetRectTransform is { } t && t.GameObject is { IsAlive: true, ActiveInHierarchy: true };

    private static void Strip(DrawList list, in Matrix3x2 m, float x0, float y0, float x1, float y1, Color color)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        list.AddRect(null, m, Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)), Vector2.Zero, Vector2.One, color);
    }
}
