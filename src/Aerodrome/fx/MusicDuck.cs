using Aerodrome.Fx.Synth;

namespace Aerodrome.Fx;

/// <summary>
/// Lowers the music while an effect sounds, so every effect stands clear of it. Each effect asks for a dip of
/// some depth for its length; the music slides down quickly (a hard cut would click) and comes back slowly once
/// the last dip has ended (a quick return would make the music pump under a busy board). A lighter dip asked
/// during a deeper one only lengthens the dip if it outlasts it, at its own depth.
/// </summary>
public sealed class MusicDuck
{
    /// <summary>How fast the music goes down under a new effect: a 6 dB dip takes 40 ms.</summary>
    public const float DownDbPerSecond = 150f;

    /// <summary>How fast it comes back after the last effect: a 6 dB dip takes about half a second.</summary>
    public const float UpDbPerSecond = 12f;

    private float m_depthDb;
    private float m_holdSeconds;
    private float m_nextDepthDb;
    private float m_nextHoldSeconds;
    private float m_levelDb;

    /// <summary>The music's level now, in dB below its full level (0 when nothing dips it).</summary>
    public float LevelDb => m_levelDb;

    /// <summary>The factor the music's volume is multiplied by now.</summary>
    public float Gain => Synthesis.DbToGain(m_levelDb);

    /// <summary>An effect of <paramref name="seconds"/> starts and wants the music <paramref name="depthDb"/> lower.</summary>
    public void Dip(float depthDb, float seconds)
    {
        if (depthDb <= 0f || seconds <= 0f) return;
        if (m_holdSeconds <= 0f || depthDb >= m_depthDb)
        {
            // The deeper (or only) dip rules; the one it replaces may still outlast it.
            if (m_holdSeconds > seconds) Remember(m_depthDb, m_holdSeconds);
            m_depthDb = depthDb;
            m_holdSeconds = seconds;
        }
        else if (seconds > m_holdSeconds)
        {
            Remember(depthDb, seconds);
        }
    }

    /// <summary>Advances the music's level by a frame of <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        if (deltaSeconds <= 0f) return;
        m_holdSeconds -= deltaSeconds;
        m_nextHoldSeconds -= deltaSeconds;
        if (m_holdSeconds <= 0f)
        {
            // The deep dip is over; a lighter one that outlasts it takes over, else the music comes back.
            m_depthDb = m_nextHoldSeconds > 0f ? m_nextDepthDb : 0f;
            m_holdSeconds = Math.Max(0f, m_nextHoldSeconds);
            m_nextHoldSeconds = 0f;
            m_nextDepthDb = 0f;
        }

        float target = -m_depthDb;
        m_levelDb = m_levelDb > target
            ? Math.Max(target, m_levelDb - DownDbPerSecond * deltaSeconds)
            : Math.Min(target, m_levelDb + UpDbPerSecond * deltaSeconds);
    }

    /// <summary>Keeps the dip that follows the ruling one (two waiting dips merge into the deeper and longer).</summary>
    private void Remember(float depthDb, float seconds)
    {
        bool waiting = m_nextHoldSeconds > 0f;
        m_nextDepthDb = waiting ? Math.Max(depthDb, m_nextDepthDb) : depthDb;
        m_nextHoldSeconds = waiting ? Math.Max(seconds, m_nextHoldSeconds) : seconds;
    }
}
