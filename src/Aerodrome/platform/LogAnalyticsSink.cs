using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// Analytics events as information lines of the log ("analytics ga_play_click_shop {"level":"5","userlevel":"3"}",
/// "analytics onGamePlayStartLevel 5"): where the events go before the start-up has set up the analytics file.
/// </summary>
public sealed class LogAnalyticsSink : IAnalyticsSink
{
    public const string Prefix = "analytics ";

    public void OnEvent(string action, string? parametersJson) =>
        GameLog.Info(parametersJson is null ? Prefix + action : Prefix + action + " " + parametersJson);

    public void OnGamePlayStartLevel(string level, string? parametersJson) =>
        OnEvent(AnalyticsFile.StartLevelEvent + " " + level, parametersJson);

    public void OnGamePlayFinishLevel(string level, string? parametersJson) =>
        OnEvent(AnalyticsFile.FinishLevelEvent + " " + level, parametersJson);
}
