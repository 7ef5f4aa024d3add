using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A trigger for screenshots and manual checks: with <see cref="CelebrationShowcase.Variable"/> set to
/// "dayreward" (day 4 of the calendar, days 1 and 3 claimed) or "missions" (plane level 12 with some merges,
/// videos and planes obtained), a second after the main scene starts that panel opens over a record arranged
/// for it. Nothing of the record is saved by it.
/// </summary>
public sealed class DailyPanelsShowcase : DelayedShowcase
{
    public const string DayRewardShowcase = "dayreward";
    public const string MissionsShowcase = "missions";

    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(CelebrationShowcase.Variable);
        if (what is not (DayRewardShowcase or MissionsShowcase))
        {
            return;
        }

        GameLog.Info("showcase: " + what);
        runtime.CreateObject("DailyPanelsShowcase").AddComponent<DailyPanelsShowcase>().m_what = what;
    }

    protected override void Open()
    {
        var data = DataModule.Instance().m_game_data;
        if (m_what == DayRewardShowcase)
        {
            data.PlaneMaxLevel = Math.Max(data.PlaneMaxLevel, 3);
            data.DayRewardCount = 3;
            data.DayRewardList.Clear();
            data.DayRewardList.AddRange([0, 2]);
            data.GuideDayReward = 1;
            UIModule.Instance().OpenMenu(GAME_MENU.GAME_DAYREWARD, null);
            return;
        }

        data.PlaneMaxLevel = Math.Max(data.PlaneMaxLevel, 12);
        data.DayMergePlaneCount = 64;
        data.AdsRewardCount = 1;
        data.DayMissionList.Clear();
        data.MissionAchievementList.Clear();
        data.MissionAchievementList.Add("301");
        for (int level = 3; level <= 12 && level < data.GetPlaneCount.Count; level++)
        {
            data.GetPlaneCount[level] = Math.Max(data.GetPlaneCount[level], 26 - 2 * level);
        }

        MainPanelController.Instance?.OnClickDayMissionMenu();
    }
}
