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
    public float Pitch = 150f;

    /// <summary>Space above the first row and below the last.</summary>
    public float Padding = 10f;

    /// <summary>The visible window the content scrolls in.</summary>
    public RectTransform? Viewport;

    private readonly List<CanvasGroup> _groups = new();
    private float _rowHeight;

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

        _groups.Clear();
        for (int i = 0; i < content.Count; i++)
        {
            var row = content[i];
            var rowRect = row.EnsureRectTransform();
            rowRect.AnchorMin = new Vector2(0.5f, 1f);
            rowRect.AnchorMax = new Vector2(0.5f, 1f);
            rowRect.Pivot = new Vector2(0.5f, 1f);
            rowRect.AnchoredPosition = new Vector2(0f, -(Padding + i * Pitch));
            _rowHeight = rowRect.SizeDelta.Y;
            _groups.Add(row.GetComponent<CanvasGroup>() ?? row.AddComponent<CanvasGroup>());
        }

        var size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(size.X, 2 * Padding + Math.Max(0, content.Count - 1) * Pitch + _rowHeight);
        Cull();
    }

    protected override void LateUpdate() => Cull();

    private void Cull()
    {
        var rect = GameObject.RectTransform;
        if (rect is null || Viewport is null)
        {
            return;
        }

        // Content pinned at the viewport's top: its anchored y is how far it has been scrolled down.
        float top = rect.AnchoredPosition.Y - Pitch;
        float bottom = rect.AnchoredPosition.Y + Viewport.Rect.Height + Pitch;
        int drawn = 0;
        for (int i = 0; i < _groups.Count; i++)
        {
            float rowTop = Padding + i * Pitch;
            bool near = rowTop < bottom && rowTop + _rowHeight > top;
            float alpha = near ? 1f : 0f;
            if (_groups[i].Alpha != alpha)
            {
                _groups[i].Alpha = alpha;
            }

            if (near)
            {
                drawn++;
            }
        }

        DrawnRows = drawn;
    }
}
