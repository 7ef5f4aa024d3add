namespace Aerodrome.Platform;

/// <summary>Where the events go when the player has switched analytics off: nowhere, not even the log.</summary>
public sealed class SilentAnalyticsSink : IAnalyticsSink
{
    public void OnEvent(string action, string? parametersJson)
    {
    }

    public void OnGamePlayStartLevel(string level, string? parametersJson)
    {
    }

    public void OnGamePlayFinishLevel(string level, string? parametersJson)
    {
    }
}
