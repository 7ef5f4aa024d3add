namespace Aerodrome.Engine.Audio;

/// <summary>
/// The device used when no sound can be heard: the game keeps running with the same channel timing, so
/// music and effects behave the same (and tests can look at what was played).
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentAudioChannel> _channels = new();

    public bool IsSilent => true;

    /// <summary>Every channel made so far, in creation order.</summary>
    public IReadOnlyList<SilentAudioChannel> Channels => _channels;

    public IAudioChannel CreateChannel()
    {
        var channel = new SilentAudioChannel();
        _channels.Add(channel);
        return channel;
    }

    public void Update(float deltaSeconds)
    {
        for (int i = 0; i < _channels.Count; i++) _channels[i].Advance(deltaSeconds);
    }

    public void Dispose() => _channels.Clear();
}
