using Aerodrome.Engine.Audio;

namespace Aerodrome.Fx;

/// <summary>
/// What the audio manager waits for on a busy channel: the end of its sound, or the end of a timed play.
/// A value type, so watching channels costs no garbage per sound.
/// </summary>
internal struct ChannelWatch
{
    private float _remaining;
    private bool _timed;
    private bool _fresh;

    public AudioManager.Item Id { get; private set; }

    public IAudioChannel Channel { get; private set; }

    public static ChannelWatch UntilEnd(AudioManager.Item id, IAudioChannel channel) =>
        new() { Id = id, Channel = channel };

    /// <summary>The time starts to run with the frame after the play, like a wait started during a frame.</summary>
    public static ChannelWatch ForTime(AudioManager.Item id, IAudioChannel channel, float seconds) =>
        new() { Id = id, Channel = channel, _timed = true, _remaining = seconds, _fresh = true };

    /// <summary>Advances one frame; true when the channel is done and goes back to the pool.</summary>
    public bool Step(float deltaSeconds)
    {
        if (!_timed) return !Channel.IsPlaying;
        if (_fresh)
        {
            _fresh = false;
            return false;
        }
        _remaining -= deltaSeconds;
        if (_remaining > 0f) return false;
        Channel.Stop();
        return true;
    }
}
