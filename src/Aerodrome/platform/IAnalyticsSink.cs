namespace Aerodrome.Platform;

/// <summary>Where analytics events go: one call per event, with its parameters as one JSON object text (or null).</summary>
public interface IAnalyticsSink
{
    void OnEvent(string action, string? parametersJson);

    void OnGamePlayStartLevel(string level, string? parametersJson);

    void OnGamePlayFinishLevel(string level, string? parametersJson);
}
