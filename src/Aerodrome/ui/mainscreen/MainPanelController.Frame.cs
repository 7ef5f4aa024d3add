/*
 * Brings the main screen's buttons, badges and countdown into line with the player record on each
 * Update. The steps poll the record, the shell and PlaneLevelUpController, then compare with
 * ActiveSelf or the last written values before they switch anything. Order matters: the speed,
 * shop and slots buttons are settled before the free badges, which look at whether their button is
 * shown. The guide and rating steps also use up flags on PlaneLevelUpController and do nothing
 * while it has no instance.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;

namespace Aerodrome.UI;

/// <summary>
/// The main screen's frame step: the countdown and every visibility rule, in a fixed order. Texts are written
/// and objects switched only when their state differs, so a steady frame changes nothing and allocates nothing.
/// </summary>
public sealed partial class MainPanelController
{
    protected override void Update()
    {
        UpdatePlaneSpeed();
        UpdateSpeedAndShopButtons();
        CheckFeatureGuides();
        UpdateFeatureButtons();
        UpdateFreeBadges();
        SetShown(m_dayMissionButton, Data.PlaneMaxLevel >= Module.m_dayMissionLevel);
        SetShown(m_rankingButton, RankingShown);
        UpDateFreeBuy();
        CheckRating();
    }

    /// <summary>The speed-up countdown "mm:ss", rewritten only when the minutes or seconds change.</summary>
    public void UpdatePlaneSpeed()
    {
        float time = Data.PlaneSpeedUpTime;
        if (time > 0)
        {
            m_speedTextType = 1;
            // Fractions are cut off: 125.7 seconds gives 2 and 5, and the text then stays
            // untouched until the time falls below 125.
            int minutes = (int)(time / 60);
            int seconds = (int)(time % 60);
            if (minutes == m_speed_m && seconds == m_speed_s)
            {
                return;
            }

            m_speed_m = minutes;
            m_speed_s = seconds;
            int length = CountdownText.Write(m_countdown, minutes, seconds);
            m_speed_Text.SetText(m_countdown.AsSpan(0, length));
        }
        else if (m_speedTextType != 0)
        {
            // The type is still 1 from the countdown here; setting it to 0 makes the label go back
            // once, not every frame.
            m_speed_Text.SetText(TextFormat.Text(TextKeys.MainmenuSpeedup));
            m_speedTextType = 0;
        }
    }

    /// <summary>
    /// Only the speed button's state is tested and the shop button is switched along with it, so
    /// code that toggles one alone would leave the pair out of step.
    /// </summary>
    private void UpdateSpeedAndShopButtons()
    {
        if (Data.Guide >= 6 && !m_speedButton.ActiveSelf)
        {
            m_speedButton.SetActive(true);
            m_shopButton.SetActive(true);
        }
        else if (Data.Guide < 6 && m_speedButton.ActiveSelf)
        {
            m_speedButton.SetActive(false);
            m_shopButton.SetActive(false);
        }
    }

    private void CheckFeatureGuides()
    {
        var levelUp = PlaneLevelUpController.Instance;
        if (levelUp is null)
        {
            return;
        }

        // The flag is cleared only when the guide is shown. While a menu or another guide is in
        // the way it stays set, and the request is tried again next frame.
        if (Data.PlaneMaxLevel >= Module.m_slotsButtonShowLevel && Data.GuideSlots == 0 && Shell.IsInGameMainMenu
            && !Shell.IsGuideActive && levelUp.m_openSlots)
        {
            levelUp.m_openSlots = false;
            Shell.ShowSlotsGuide();
        }

        if (Data.PlaneMaxLevel >= Module.m_dayLevel && Data.GuideDayReward == 0 && Shell.IsInGameMainMenu
            && !Shell.IsGuideActive && levelUp.m_openDayReward)
        {
            levelUp.m_openDayReward = false;
            Shell.ShowDayRewardGuide();
        }
    }

    /// <summary>
    /// This step only shows buttons. ShowRecord hides both, so after a save import the next frame
    /// brings back just those the new record's level allows.
    /// </summary>
    private void UpdateFeatureButtons()
    {
        if (!m_slotsButton.ActiveSelf && Data.PlaneMaxLevel >= Module.m_slotsButtonShowLevel)
        {
            m_slotsButton.SetActive(true);
        }

        if (!m_dayRewardButton.ActiveSelf && Data.PlaneMaxLevel >= Module.m_dayLevel)
        {
            m_dayRewardButton.SetActive(true);
            CheckDayRewardNew();
        }
    }

    private void UpdateFreeBadges()
    {
        // With no slots ads left the badge goes even if a video is ready; the shop badge below
        // depends on the video alone.
        if (Data.SlotsAdsCount >= 1 && m_slotsButton.ActiveSelf)
        {
            if (!m_slotsButton_free.ActiveSelf && VideoReady())
            {
                m_slotsButton_free.SetActive(true);
            }
            else if (m_slotsButton_free.ActiveSelf && !VideoReady())
            {
                m_slotsButton_free.SetActive(false);
            }
        }
        else if (Data.SlotsAdsCount == 0 && m_slotsButton.ActiveSelf && m_slotsButton_free.ActiveSelf)
        {
            m_slotsButton_free.SetActive(false);
        }

        if (m_shopButton.ActiveSelf)
        {
            if (!m_shopButton_free.ActiveSelf && VideoReady())
            {
                m_shopButton_free.SetActive(true);
            }
            else if (m_shopButton_free.ActiveSelf && !VideoReady())
            {
                m_shopButton_free.SetActive(false);
            }
        }
    }

    /// <summary>The free-plane button: shown once the first guide is over, usable while a video is ready.</summary>
    private void UpDateFreeBuy()
    {
        if (Data.MainGuideDone)
        {
            if (!m_freeBuyPlane.ActiveSelf)
            {
                m_freeBuyPlane.SetActive(true);
            }

            bool ready = VideoReady();
            if (m_freeBuyPlaneButton.Interactable != ready)
            {
                m_freeBuyPlaneButton.Interactable = ready;
            }

            var sprite = ready ? m_buyImg1.Sprite : m_buyImg2.Sprite;
            if (!ReferenceEquals(m_freeBuyPlaneImgBk.Sprite, sprite))
            {
                m_freeBuyPlaneImgBk.Sprite = sprite;
            }
        }
        else if (m_freeBuyPlane.ActiveSelf)
        {
            m_freeBuyPlane.SetActive(false);
        }
    }

    /// <summary>Right after a plane level-up panel closed at levels 9, 13 and 18, asks for a rating.</summary>
    private void CheckRating()
    {
        var levelUp = PlaneLevelUpController.Instance;
        if (levelUp is null || Data.Rating >= 1000 || !Shell.IsInGameMainMenu || !levelUp.m_closePlaneUp)
        {
            return;
        }

        int level = Data.PlaneMaxLevel;
        // At level 13 a Rating of 2 opens the panel, while a Rating of 3 only uses up the flag.
        if (level is 9 or 13 or 18 && Data.Rating <= 2)
        {
            Shell.OpenMenu(GAME_MENU.GAME_RATING, null);
        }

        // Cleared at other levels too, so closing the panel at level 10 cannot trigger the
        // question later; without this the rating menu would be asked for again on later frames.
        levelUp.m_closePlaneUp = false;
    }

    private bool VideoReady() => RewardedVideoRequest.IsReady(Shell);

    private static void SetShown(Engine.Scene.GameObject target, bool shown)
    {
        if (target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }
}
