using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Stacks the rows of the <see cref="UIContent"/> on its object one under another, sizes the content to them,
/// and every frame lets only the rows near the viewport draw: a row far outside gets its canvas group's alpha 0,
/// so a long list costs the draw of the few rows on screen. Nothing is made or freed while it scrolls.
/// </summary>
public sealed class ScrollRowList : Component
{
    /// <summary>Distance from one row's top to the next one's.</summary>
    public float m_pitch = 150f;

    /// <summary>Space above the first row and below the last.</summary>
    public float m_padding = 10f;

    /// <summary>The visible window the content scrolls in.</summary>
    public RectTransform? m_viewport;

    private readonly List<CanvasGroup> m_groups = new();
    private float m_rowHeight;

    /// <summary>Rows drawing after the last frame (for checks and the benchmark).</summary>
    public int DrawnRows { get; private set; }

    /// <summary>Places every row and fits the content's height to them; call after the rows are made.</summary>
    public void Layout()
    {
        var content = GetComponent<UIContent>();
        var rect = GameObject.RectTransform;
        if (content is null || rect is null)
        {
            return;
        }

        m_groups.Clear();
        for (int i = 0; i < content.Count; i++)
        {
            var row = content[i];
            var rowRect = row.EnsureRectTransform();
            rowRect.AnchorMin = new Vector2(0.5f, 1f);
            rowRect.AnchorMax = new Vector2(0.5f, 1f);
            rowRect.Pivot = new Vector2(0.5f, 1f);
            rowRect.AnchoredPosition = new Vector2(0f, -(m_padding + i * m_pitch));
            m_rowHeight = rowRect.SizeDelta.Y;
            m_groups.Add(row.GetComponent<CanvasGroup>() ?? row.AddComponent<CanvasGroup>());
        }

        var size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(size.X, 2 * m_padding + Math.Max(0, content.Count - 1) * m_pitch + m_rowHeight);
        Cull();
    }

    protected override void LateUpdate() => Cull();

    private void Cull()
    {
        var rect = GameObject.RectTransform;
        if (rect is null || m_viewport is null)
        {
            return;
        }

        // Content pinned at the viewport's top: its anchored y is how far it has been scrolled down.
        float top = rect.AnchoredPosition.Y - m_pitch;
        float bottom = rect.AnchoredPosition.Y + m_viewport.Rect.Height + m_pitch;
        int drawn = 0;
        for (int i = 0; i < m_groups.Count; i++)
        {
            float rowTop = m_padding + i * m_pitch;
            bool near = rowTop < bottom && rowTop + m_rowHeight > top;
            float alpha = near ? 1f : 0f;
            if (m_groups[i].Alpha != alpha)
            {
                m_groups[i].Alpha = alpha;
            }

            if (near)
            {
                drawn++;
            }
        }

        DrawnRows = drawn;
    }
}
