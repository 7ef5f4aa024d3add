using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// A vertical scroll list as the long lists of the panels use it: a masked viewport that takes the drags, a content
/// container anchored to its top with one template row, the rows made on demand by the factory and only those near
/// the view drawn.
/// </summary>
public static class ScrollListBuilder
{
    /// <param name="page">Where the viewport goes, filling it less <paramref name="inset"/>.</param>
    /// <param name="row">Makes one row under the given parent.</param>
    public static (ScrollView Scroll, UIContent Content, ScrollRowList Rows) Build(Transform page, Vector2 inset,
        float pitch, float padding, Func<Transform, GameObject> row)
    {
        var viewport = UiBuilder.Fill(page, "Viewport");
        viewport.RectTransform!.SizeDelta = -inset;
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        viewport.AddComponent<RectMask>();

        var list = new GameObject("Content", viewport.Transform);
        var rect = list.EnsureRectTransform();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0, pitch);
        rect.AnchoredPosition = Vector2.Zero;

        var content = list.AddComponent<UIContent>();
        content.m_obj = row(list.Transform);
        content.m_rowFactory = row;
        var rows = list.AddComponent<ScrollRowList>();
        rows.m_pitch = pitch;
        rows.m_padding = padding;
        rows.m_viewport = viewport.RectTransform;

        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rect;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return (scroll, content, rows);
    }
}
