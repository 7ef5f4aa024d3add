namespace Aerodrome.Platform;

/// <summary>
/// Hands each event on to the analytics file while the player's analytics switch is on, and drops it (not even
/// logging it) while it is off. The switch is read at every event, so turning it off stops the file from the next
/// event on without a restart.
/// </summary>
public sealed class SwitchedAnalyticsSink : IAnalyticsSink
{
    private readonly IAnalyticsSink m_inner;
    private readonly Func<bool> m_isOn;

    public SwitchedAnalyticsSink(IAnalyticsSink inner, Func<bool> isOn)
    {
        m_inner = inner;
        m_isOn = isOn;
    }

    public void OnEvent(string action, string? parametersJson)
    {
        if (m_isOn())
        {
            m_inner.OnEvent(action, parametersJson);
        }
    }

    public void OnGamePlayStartLevel(string level, string? parametersJson)
    {
        if (m_isOn())
        {
            m_inner.OnGamePlayStartLevel(level, parametersJson);
        }
    }

    public void OnGamePlayFinishLevel(string level, string? parametersJson)
    {
        if (m_isOn())
        {
            m_inner.OnGamePlayFinishLevel(level, parametersJson);
        }
    }
}
