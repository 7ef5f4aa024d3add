using System.Globalization;
using Aerodrome.Data;
using Aerodrome.Platform;

namespace Aerodrome.App;

// Analytics: each report builds its event name from the words and reads its parameters at that moment.
public sealed partial class AppEntry
{
    /// <summary>Event "ga_play_{type}_{alias}" with the highest plane level and the user level.</summary>
    public static void ReportPlay(string type, string alias) =>
        OnReportEvent("ga_play_" + type + "_" + alias, LevelParams());

    /// <summary>Event "ga_play_{type}_{alias}_{val}" with the highest plane level and the user level.</summary>
    public static void ReportPlay(string type, string alias, string val) =>
        OnReportEvent("ga_play_" + type + "_" + alias + "_" + val, LevelParams());

    /// <summary>Event "ga_upad_{type}_{msg}_{alias}" with the highest plane level and the user level.</summary>
    public static void ReportUpad(string type, string msg, string alias) =>
        OnReportEvent("ga_upad_" + type + "_" + msg + "_" + alias, LevelParams());

    /// <summary>Event "ga_play_{type}_{alias}" with the day of the login calendar.</summary>
    public static void ReportDayPlay(string type, string alias)
    {
        var ps = new List<KeyValuePair<string, string>>(1)
        {
            new("day", Decimal(DataModule.Instance().m_game_data.DayRewardCount)),
        };
        OnReportEvent("ga_play_" + type + "_" + alias, ps);
    }

    public static void OnReportEvent(string content, List<KeyValuePair<string, string>>? extra)
    {
        if (extra is null)
        {
            PelluxAnalytics.OnEvent(content);
        }
        else
        {
            PelluxAnalytics.OnEvent(content, extra);
        }
    }

    private static List<KeyValuePair<string, string>> LevelParams()
    {
        GameData data = DataModule.Instance().m_game_data;
        return new List<KeyValuePair<string, string>>(2)
        {
            new("level", Decimal(data.PlaneMaxLevel)),
            new("userlevel", Decimal(data.UserLevel)),
        };
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
