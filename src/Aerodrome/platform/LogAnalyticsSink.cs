using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// The desktop's analytics: there is no analytics service to send to, so each event becomes one information
/// line of the log ("analytics ga_play_click_shop {"level":"5","userlevel":"3"}"), where a reader or a tool
/// can count the funnels.
/// </summary>
public sealed class LogAnalyticsSink : IAnalyticsSink
{
    public const string Prefix = "analytics ";

    public void OnEvent(string action, string? parametersJson) =>
        GameLog.Info(parametersJson is null ? Prefix + action : Prefix + action + " " + parametersJson);

    public void OnGamePlayStartLevel(string level, string? parametersJson) => OnEvent("start_level_" + level, parametersJson);

    public void OnGamePlayFinishLevel(string level, string? parametersJson) => OnEvent("finish_level_" + level, parametersJson);
}
