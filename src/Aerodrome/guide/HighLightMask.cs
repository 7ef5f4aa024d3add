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
/// nothing.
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
    }

    /// <summary>
    /// The touch filter: true (taken by the mask) exactly when the point lies outside the target's rectangle;
    /// with no active target the mask lets every press through.
    /// </summary>
    public override bool Raycast(Vector2 canvasPoint) =>
        TargetActive && !m_targetRectTransform!.ContainsCanvasPoint(canvasPoint);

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
