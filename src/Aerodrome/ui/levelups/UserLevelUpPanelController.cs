using System.Globalization;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Resources;

namespace Aerodrome.UI;

/// <summary>
/// The celebration of a new user level: the level in a badge under turning light and fireworks, the rewards
/// in a centred row (more slots, more planes in flight, gold, diamonds: only those this level gives), and the
/// bar of the current stretch of levels with its diamond levels marked, ticked once reached. The rewards
/// were paid when the level rose; closing the panel brings the counters up to date and lets the coins fly.
/// </summary>
public sealed class UserLevelUpPanelController : SingletonBehavior<UserLevelUpPanelController>
{
    /// <summary>Width of the progress bar in canvas units; marker x positions are fractions of it.</summary>
    public const float BarWidth = 640f;

    /// <summary>Space between two reward items besides their width.</summary>
    public const float ItemGap = 40f;

    public const int SlotsItem = 0;
    public const int FlyingItem = 1;
    public const int GoldItem = 2;
    public const int DiamondItem = 3;

    public Text? m_userLeveltext;

    /// <summary>Reward items: 0 more slots, 1 more planes in flight, 2 gold, 3 diamonds.</summary>
    public GameObject[] m_newIem = [];

    /// <summary>Item 0's rectangle, whose width sets the spacing.</summary>
    public RectTransform? m_rectTransformNewItem;

    /// <summary>The amount text of each item (null where an item shows none).</summary>
    public Text?[] m_itemAmounts = [];

    public Slider? m_slider;
    public Text? m_text;

    /// <summary>Diamond markers on the bar: child 0 a check mark, child 1 a text.</summary>
    public GameObject[] m_diamondLevel = [];

    public GameObject? m_levelIcon;
    public GameObject? m_fireWork;
    public GameObject? m_planeUnlockbg;
    public bool m_haveGold;
    public GameObject? m_root;

    /// <summary>Where the fireworks go; the root unless the layout sets one.</summary>
    public Transform? m_effectLayer;

    public Func<GameData> PlayerData { get; set; } = static () => DataModule.Instance().m_game_data;

    private readonly List<int> m_diamondLevels = new();

    public bool IsShown => m_root is { ActiveSelf: true };

    protected override void OnAwake()
    {
        m_root?.SetActive(false);
        UIModule.Instance().RegisterPanel(GAME_MENU.GAME_USERLEVELUP, _ => Show());
    }

    public void Show()
    {
        m_haveGold = false;
        // The board and the main screen stay under the shared veil, so the celebration reads as the dimmed game.
        CanvasBG.Instance?.Show();
        m_root?.SetActive(true);
        PlaceLightBehindBadge();
        m_fireWork = PlaneLevelUpController.TakeEffect(EffectName.FIREWORK,
            m_effectLayer ?? m_root?.Transform, Vector3.Zero);
        AudioManager.Instance?.PlaySound(AudioManager.Item.LevelUp, false);

        var level = PlayerData().UserLevel;
        m_userLeveltext?.SetText(level.ToString(CultureInfo.InvariantCulture));
        var rows = UserLevelTable.Instance().m_data;
        if (rows.Count > 0)
        {
            var now = rows[Math.Clamp(level, 1, rows.Count) - 1];
            var before = rows[Math.Clamp(level - 1, 1, rows.Count) - 1];
            ShowItems(before, now);
        }

        ShowBar(level, rows);
    }

    private void ShowItems(UserLevelTable.Row before, UserLevelTable.Row now)
    {
        SetItem(SlotsItem, now.m_max > before.m_max, "+" + (now.m_max - before.m_max).ToString(CultureInfo.InvariantCulture));
        SetItem(FlyingItem, now.m_maxInPlay > before.m_maxInPlay,
            "+" + (now.m_maxInPlay - before.m_maxInPlay).ToString(CultureInfo.InvariantCulture));
        if (now.m_lvUpGold == 0)
        {
            SetItem(GoldItem, false, null);
        }
        else
        {
            SetItem(GoldItem, true, "+" + DataModule.Instance().Amounts.Format(new BigNumber(now.m_lvUpGold, now.m_lvUpGoldUnit)));
            m_haveGold = true;
        }

        SetItem(DiamondItem, now.m_lvUpDiamond != 0, "+" + now.m_lvUpDiamond.ToString(CultureInfo.InvariantCulture));
        CentreItems();
    }

    private void SetItem(int index, bool shown, string? amount)
    {
        if (index >= m_newIem.Length)
        {
            return;
        }

        m_newIem[index].SetActive(shown);
        if (shown && amount is not null && index < m_itemAmounts.Length && m_itemAmounts[index] is { } text)
        {
            text.SetText(amount);
        }
    }

    /// <summary>Spaces the shown items evenly around x = 0, each keeping its own height.</summary>
    public void CentreItems()
    {
        var width = m_rectTransformNewItem is null ? 0f : m_rectTransformNewItem.Size.X * m_rectTransformNewItem.LocalScale.X;
        var step = width + ItemGap;
        var shown = 0;
        foreach (var item in m_newIem)
        {
            if (item.ActiveSelf)
            {
                shown++;
            }
        }

        var x = -(shown - 1) * step / 2f;
        foreach (var item in m_newIem)
        {
            if (!item.ActiveSelf)
            {
                continue;
            }

            var p = item.Transform.LocalPosition;
            item.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
            x += step;
        }
    }

    /// <summary>The stretch of levels the bar shows for <paramref name="level"/>: (start, end).</summary>
    public static (int start, int end) Segment(int level) => level switch
    {
        >= 8 and <= 16 => (8, 17),
        >= 17 and <= 22 => (17, 23),
        >= 23 and <= 26 => (23, 27),
        >= 27 and <= 30 => (27, 30),
        _ => (1, 8),
    };

    /// <summary>Levels after <paramref name="start"/> up to <paramref name="end"/> whose level-up pays diamonds, in order.</summary>
    public static void DiamondLevels(int start, int end, IReadOnlyList<UserLevelTable.Row> rows, List<int> result)
    {
        result.Clear();
        for (var l = start + 1; l <= end && l <= rows.Count; l++)
        {
            if (l >= 1 && rows[l - 1].m_lvUpDiamond > 0)
            {
                result.Add(l);
            }
        }
    }

    private void ShowBar(int level, IReadOnlyList<UserLevelTable.Row> rows)
    {
        var (start, end) = Segment(level);
        m_text?.SetText("lv." + start.ToString(CultureInfo.InvariantCulture));
        m_slider?.SetValueWithoutNotify((float)(level - start) / (end - start));
        DiamondLevels(start, end, rows, m_diamondLevels);
        var have = LanguageTable.Instance().GetText(TextKeys.UserlevelupHave) ?? TextKeys.UserlevelupHave;
        for (var i = 0; i < m_diamondLevel.Length; i++)
        {
            var marker = m_diamondLevel[i];
            if (i >= m_diamondLevels.Count)
            {
                // The table gives this stretch fewer diamond levels than the bar has markers.
                marker.SetActive(false);
                continue;
            }

            marker.SetActive(true);
            var at = m_diamondLevels[i];
            var p = marker.Transform.LocalPosition;
            marker.Transform.LocalPosition = new Vector3((float)(at - start) / (end - start) * BarWidth, p.Y, p.Z);
            var reached = level >= at;
            if (marker.Transform.ChildCount > 0)
            {
                marker.Transform.GetChild(0).GameObject.SetActive(reached);
            }

            if (marker.Transform.ChildCount > 1 && marker.Transform.GetChild(1).GameObject.GetComponent<Text>() is { } label)
            {
                label.SetText(reached ? have : "lv." + at.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>The turning light sits on the level badge, drawn just before it so the badge stays in front.</summary>
    private void PlaceLightBehindBadge()
    {
        PlaneLevelUpController.ReturnEffect(ref m_planeUnlockbg);
        if (m_levelIcon is null)
        {
            return;
        }

        m_planeUnlockbg = ResourcesCenter.Instance?.GetEffect(EffectName.PLANEUP_2);
        if (m_planeUnlockbg is null)
        {
            return;
        }

        var badge = m_levelIcon.Transform;
        var light = m_planeUnlockbg.Transform;
        light.SetParent(badge.Parent, false);
        light.LocalPosition = badge.LocalPosition;
        light.LocalScale = Vector3.One;
        light.SetSiblingIndex(badge.GetSiblingIndex());
    }

    /// <summary>A tap anywhere on the celebration closes it, as the OK button does.</summary>
    public void OnTapAnywhere() => OnClickClose();

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        if (!IsShown)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(AudioManager.Item.Backwards, false);
        Hide();
        UIModule.Instance().CloseMenu(GAME_MENU.GAME_USERLEVELUP);
    }

    public void Hide()
    {
        m_root?.SetActive(false);
        CanvasBG.Instance?.Hide();
        PlaneLevelUpController.ReturnEffect(ref m_fireWork);
        PlaneLevelUpController.ReturnEffect(ref m_planeUnlockbg);
        if (m_haveGold)
        {
            EventCenter.Instance().Call(new GoldEffectMessage());
        }
    }
}
