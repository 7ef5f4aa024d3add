using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The two tabs over the mission list: "daily" jumps to the top of the list, "achievements" to the header of
/// the achievements; the tab of the section at the top of the view is lit as the list scrolls.
/// </summary>
public sealed class DayMissionTabs : Component
{
    public DayMissionPanelController m_panel = null!;
    public ScrollView m_scroll = null!;
    public Image m_dailyTab = null!;
    public Image m_achievementTab = null!;
    public Sprite? m_onSprite;
    public Sprite? m_offSprite;

    // -1 until the first look is applied, then 0 (daily lit) or 1 (achievements lit).
    private int m_lit = -1;

    public void OnClickDaily()
    {
        m_scroll.ScrollToTop();
        Refresh();
    }

    public void OnClickAchievements()
    {
        if (HeaderRow() is not { } header || m_scroll.Content is null)
        {
            return;
        }

        m_scroll.StopMovement();
        float overflow = m_scroll.Content.Rect.Height - ViewportHeight();
        if (overflow > 0f)
        {
            float offset = -header.AnchoredPosition.Y;
            m_scroll.VerticalNormalizedPosition = 1f - Math.Clamp(offset / overflow, 0f, 1f);
        }

        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Lights the tab of the section at the top of the view (only when it changes).</summary>
    public void Refresh()
    {
        int lit = AchievementsOnTop() ? 1 : 0;
        if (lit == m_lit)
        {
            return;
        }

        m_lit = lit;
        m_dailyTab.Sprite = lit == 0 ? m_onSprite : m_offSprite;
        m_achievementTab.Sprite = lit == 1 ? m_onSprite : m_offSprite;
    }

    /// <summary>True when the list is scrolled down to the achievements' header, or as far as it goes towards it.</summary>
    public bool AchievementsOnTop()
    {
        if (HeaderRow() is not { } header || m_scroll.Content is null)
        {
            return false;
        }

        float scrolled = m_scroll.Content.AnchoredPosition.Y;
        float overflow = m_scroll.Content.Rect.Height - ViewportHeight();
        float offset = -header.AnchoredPosition.Y;
        return overflow > 0f && scrolled >= MathF.Min(offset, overflow) - 1f;
    }

    private float ViewportHeight() => (m_scroll.Viewport ?? m_scroll.GameObject.RectTransform)?.Rect.Height ?? 0f;

    private RectTransform? HeaderRow()
    {
        var items = m_panel.m_dayMissionItemList;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].m_id == DayMissionItem.AchievementHeaderId)
            {
                return items[i].GameObject.RectTransform;
            }
        }

        return null;
    }
}
