using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Platform;

namespace Aerodrome.App;

// Reminders: scheduled when the app leaves the foreground or quits, cancelled when it starts or comes back.
public sealed partial class AppEntry
{
    /// <summary>Id of the prize wheel's reminder (7 is never used).</summary>
    public const int SlotsNotificationId = 8;

    /// <summary>Ids that a start or a return cancels.</summary>
    public const int NotificationIdCount = 10;

    private const long MillisecondsPerHour = 3_600_000L;

    public static void CleanNotification()
    {
        for (int id = 0; id < NotificationIdCount; id++)
        {
            PelluxNotification.CancelLocalNotification(id);
        }
    }

    /// <summary>
    /// A gold reminder for each hour mark at which the flying planes will have earned something, and, once the
    /// prize wheel has appeared, its reminder for when its video spins are back.
    /// </summary>
    public void SetNotification()
    {
        LanguageTable texts = LanguageTable.Instance();
        string goldTitle = texts.GetText(TextKeys.NotificationGoldTitle) ?? "";
        string goldText = texts.GetText(TextKeys.NotificationGold) ?? "{0}";
        for (int i = 0; i < m_array.Length; i++)
        {
            int hours = m_array[i];
            BigNumber gold = m_game_module.GetSecAllGold(hours * 3600L, false);
            if (gold.m_number > 0 || gold.m_units > 0)
            {
                PelluxNotification.ScheduleLocalNotification(i, goldTitle, string.Format(goldText, m_data_module.Amounts.Format(gold)),
                    hours * MillisecondsPerHour, "");
            }
        }

        // The free-spins reminder would point a player who has no prize wheel yet at a button that is not there.
        GameData data = m_data_module.m_game_data;
        if (data.PlaneMaxLevel < m_data_module.m_slotsButtonShowLevel)
        {
            return;
        }

        long slotsDelay = data.SlotsAdsCount >= m_data_module.m_slotsAdsCount
            ? 3 * MillisecondsPerHour
            : (long)(data.SlotsAdsTime - m_data_module.Clock.LocalNow).TotalMilliseconds;
        PelluxNotification.ScheduleLocalNotification(SlotsNotificationId,
            texts.GetText(TextKeys.NotificationSlotsTitle) ?? "", texts.GetText(TextKeys.NotificationSlotsText) ?? "",
            slotsDelay, "");
    }
}
