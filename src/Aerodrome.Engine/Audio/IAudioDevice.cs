namespace Aerodrome.Engine.Audio;

/// <summary>
/// The sound output: makes playback channels. The real device sits on MonoGame's OpenAL; the silent one
/// stands in when there is no sound hardware and in headless tests.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no hardware, or the headless stand-in).</summary>
    bool IsSilent { get; }

    IAudioChannel CreateChannel();

    /// <summary>Advances the device by one frame; call once per frame.</summary>
    void Update(float deltaSeconds);
}
