using Aerodrome.Engine.Audio;

namespace Aerodrome.Fx;

/// <summary>
/// What the audio manager waits for on a busy channel: the end of its sound, or the end of a timed play.
/// A value type, so watching channels costs no garbage per sound.
/// </summary>
internal struct ChannelWatch
{
    private float m_remaining;
    private bool m_timed;
    private bool m_fresh;

    public AudioManager.Item Id { get; private set; }

    public IAudioChannel Channel { get; private set; }

    public static ChannelWatch UntilEnd(AudioManager.Item id, IAudioChannel channel) =>
        new() { Id = id, Channel = channel };

    /// <summary>The time starts to run with the frame after the play, like a wait started during a frame.</summary>
    public static ChannelWatch ForTime(AudioManager.Item id, IAudioChannel channel, float seconds) =>
        new() { Id = id, Channel = channel, m_timed = true, m_remaining = seconds, m_fresh = true };

    /// <summary>Advances one frame; true when the channel is done and goes back to the pool.</summary>
    public bool Step(float deltaSeconds)
    {
        if (!m_timed) return !Channel.IsPlaying;
        if (m_fresh)
        {
            m_fresh = false;
            return false;
        }
        m_remaining -= deltaSeconds;
        if (m_remaining > 0f) return false;
        Channel.Stop();
        return true;
    }
}
