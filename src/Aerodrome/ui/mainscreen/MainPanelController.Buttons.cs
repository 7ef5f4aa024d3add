using System.Globalization;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;
using Aerodrome.Gameplay;

namespace Aerodrome.UI;

/// <summary>The main screen's buttons, the ad reward of the free plane, and the displays they refresh.</summary>
public sealed partial class MainPanelController
{
    /// <summary>Buys a plane of the quick-buy level when a slot is free and the gold covers the price.</summary>
    public void OnClickBuyPlane()
    {
        if (Data.MainGuideDone)
        {
            Shell.HideHandHint();
        }

        if (Shell.GetNullAirportNum() <= 0)
        {
            ShowError(TextKeys.Error101);
            return;
        }

        int level = QuickBuyLevel();
        if (!Data.Gold.IsBiggerThan(Module.GetPlanePrice(level)))
        {
            // The button looks short of gold but still answers, so the player learns why nothing was bought.
            ShowError(TextKeys.ErrorGold);
            return;
        }

        PlaySound(AudioManager.Item.BuyClip);
        GameLog.Info("main OnBuyPlane");
        PlaySound(AudioManager.Item.BuyClip);
        EventCenter.Instance().Call(new BuyPlaneMessage { Level = level });
        Shell.ReportPlay("click", "quickbuy");
    }

    /// <summary>Asks for a rewarded video that pays a gift box with a plane of the free level.</summary>
    public void OnClickFreeBuyPlane()
    {
        if (Shell.GetNullAirportNum() <= 0)
        {
            ShowError(TextKeys.Error101);
            return;
        }

        PlaySound(AudioManager.Item.ButtonPress);
        GameLog.Info("OnClickFreeBuyPlane");
        Shell.ReportUpad("reward", "chance", QuickFreeBuyTag);
        RewardedVideoRequest.Ask(Shell, QuickFreeBuyTag);
    }

    public void OnClickSpeedMenu()
    {
        Shell.ReportPlay("click", "speed");
        PlaySound(AudioManager.Item.ButtonPress);
        GameLog.Info("MainPanelController OnClickSpeedMenu");
        Shell.OpenMenu(GAME_MENU.GAME_SPEED, null);
    }

    public void OnClickShopMenu()
    {
        Shell.ReportPlay("click", "shop");
        PlaySound(AudioManager.Item.ButtonPress);
        GameLog.Info("MainPanelController OnClickShopMenu");
        OpenFullScreen(GAME_MENU.GAME_SHOP, true);
    }

    public void OnClickDayMissionMenu()
    {
        Shell.ReportPlay("click", "daymission");
        PlaySound(AudioManager.Item.ButtonPress);
        GameLog.Info("MainPanelController OnClickDayMissionMenu");
        OpenFullScreen(GAME_MENU.GAME_DAYMISSION, null);
    }

    public void OnClickUserLevel()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        Shell.OpenMenu(GAME_MENU.GAME_USERINFO, null);
    }

    /// <summary>Every rewarded video passes here; only the free plane's tag grants a box.</summary>
    public void OnRewardedEvent(string session, string placement, string callback)
    {
        if (placement == RewardPlacement && callback == QuickFreeBuyTag)
        {
            int level = PlaneRow(Data.PlaneMaxLevel).m_freeLevel;
            if (level > 0)
            {
                EventCenter.Instance().Call(new CreateBuyBoxMessage { Level = level, BoxLevel = 2, Diamond = true, PaidWith = PlanePayment.Video });
            }
        }

        Shell.CheckAdsCount(RewardPlacement, AdsInterval);
    }

    /// <summary>Shows the quick-buy plane and its price, then greys the button out when the gold does not cover it.</summary>
    public void UpdateBuyButton()
    {
        int level = QuickBuyLevel();
        m_buyPlane.Sprite = Shell.GetPlaneSprite(PlaneRow(level).m_uiRes);
        m_buyPlanePrice = Module.GetPlanePrice(level);
        m_buy_gold.SetText(DataModule.Instance().Amounts.Format(m_buyPlanePrice));
        UpdateBuyButtonEnable();
    }

    /// <summary>
    /// The buy button looks ready only while the gold is strictly greater than the price; short of that its face
    /// greys and its price turns red, and a tap brings the "not enough gold" notice.
    /// </summary>
    public void UpdateBuyButtonEnable() => m_buyAffordability.Show(!m_buyPlanePrice.IsBiggerThan(Data.Gold));

    /// <summary>The free-plane button's picture: the plane of the free level of the highest level reached.</summary>
    public void UpDateFreeBuyPlane()
    {
        int level = PlaneRow(Data.PlaneMaxLevel).m_freeLevel;
        if (level <= 0)
        {
            // No free plane at this level: the button keeps the picture it had.
            return;
        }

        m_freeBuyPlaneImg.Sprite = Shell.GetPlaneSprite(PlaneRow(level).m_uiRes);
    }

    public void UpdateGoldUpText()
    {
        string factor = Module.GetGoldUp().ToString("0.00", CultureInfo.InvariantCulture);
        m_gold_up.SetText(TextFormat.Format(TextKeys.MainmenuGold, factor));
    }

    public void UpdateLevel()
    {
        m_userLevelText.SetText(Data.UserLevel.ToString(CultureInfo.InvariantCulture));
        UpdateLevelExp();
    }

    public void UpdateLevelExp()
    {
        var rows = UserLevelTable.Instance().m_data;
        int index = Data.UserLevel - 1;
        if (index < 0 || index >= rows.Count || rows[index].m_lvUpExp <= 0)
        {
            // Past the last row (or a row without a threshold) there is nothing left to fill.
            m_userLevelBar.Value = 1f;
            return;
        }

        m_userLevelBar.Value = (float)Data.UserLevelExp / rows[index].m_lvUpExp;
    }

    public void UpdateUserName() => m_userName.SetText(Data.UserName ?? string.Empty);

    /// <summary>The daily-reward badge shows while a reward can be claimed today.</summary>
    public void CheckDayRewardNew() => m_dayRewardButton_new.SetActive(Module.CheckDayReward() >= 0);

    /// <summary>The mission badge with the number of claimable missions, while the mission button is shown.</summary>
    public void CheckDayMission()
    {
        if (!m_dayMissionButton.ActiveSelf)
        {
            return;
        }

        int count = Module.CheckDayMissionReceiveCount();
        if (count != 0)
        {
            if (!m_dayMissionButton_new.ActiveSelf)
            {
                m_dayMissionButton_new.SetActive(true);
            }

            if (count != m_shownMissionCount)
            {
                m_shownMissionCount = count;
                m_dayMissionButton_new_text.SetText(count.ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (m_dayMissionButton_new.ActiveSelf)
        {
            m_dayMissionButton_new.SetActive(false);
        }
    }

    /// <summary>
    /// Opens a full-screen panel and hides the main screen under it. A panel that is not part of the game yet
    /// opens nothing, so the main screen stays: hiding it would leave the player with no way back.
    /// </summary>
    private void OpenFullScreen(GAME_MENU menu, object? msg)
    {
        Shell.OpenMenu(menu, msg);
        if (Shell.HasPanel(menu))
        {
            Hide();
        }
    }

    private static int QuickBuyLevel() => PlaneRow(Data.PlaneMaxLevel).m_mainBuyLv;

    private static PlaneLevelTable.Row PlaneRow(int level)
    {
        var rows = PlaneLevelTable.Instance().m_data;
        return rows[Math.Clamp(level, 1, rows.Count) - 1];
    }

    private void ShowError(string key) => Shell.ShowError(TextFormat.Text(key));

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
