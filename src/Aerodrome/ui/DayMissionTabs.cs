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
    public DayMissionPanelController Panel = null!;
    public ScrollView Scroll = null!;
    public Image DailyTab = null!;
    public Image AchievementTab = null!;
    public Sprite? OnSprite;
    public Sprite? OffSprite;

    // -1 until the first look is applied, then 0 (daily lit) or 1 (achievements lit).
    private int _lit = -1;

    public void OnClickDaily()
    {
        Scroll.ScrollToTop();
        Refresh();
    }

    public void OnClickAchievements()
    {
        if (HeaderRow() is not { } header || Scroll.Content is null)
        {
            return;
        }

        Scroll.StopMovement();
        float overflow = Scroll.Content.Rect.Height - ViewportHeight();
        if (overflow > 0f)
        {
            float offset = -header.AnchoredPosition.Y;
            Scroll.VerticalNormalizedPosition = 1f - Math.Clamp(offset / overflow, 0f, 1f);
        }

        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Lights the tab of the section at the top of the view (only when it changes).</summary>
    public void Refresh()
    {
        int lit = AchievementsOnTop() ? 1 : 0;
        if (lit == _lit)
        {
            return;
        }

        _lit = lit;
        DailyTab.Sprite = lit == 0 ? OnSprite : OffSprite;
        AchievementTab.Sprite = lit == 1 ? OnSprite : OffSprite;
    }

    /// <summary>True when the list is scrolled down to the achievements' header, or as far as it goes towards it.</summary>
    public bool AchievementsOnTop()
    {
        if (HeaderRow() is not { } header || Scroll.Content is null)
        {
            return false;
        }

        float scrolled = Scroll.Content.AnchoredPosition.Y;
        float overflow = Scroll.Content.Rect.Height - ViewportHeight();
        float offset = -header.AnchoredPosition.Y;
        return overflow > 0f && scrolled >= MathF.Min(offset, overflow) - 1f;
    }

    private float ViewportHeight() => (Scroll.Viewport ?? Scroll.GameObject.RectTransform)?.Rect.Height ?? 0f;

    private RectTransform? HeaderRow()
    {
        var items = Panel.m_DayMissionItemList;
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
