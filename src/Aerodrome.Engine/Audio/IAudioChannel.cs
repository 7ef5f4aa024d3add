namespace Aerodrome.Engine.Audio;

/// <summary>
/// One playback voice: plays one clip at a time, once or looping, at a volume. Channels are meant to be
/// pooled by their owner; setting another clip stops what was playing.
/// </summary>
public interface IAudioChannel
{
    AudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    float Volume { get; set; }

    /// <summary>Pitch shift in octaves, -1 to 1 (0 plays the clip as it is); also speeds or slows it.</summary>
    float Pitch { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never for a looping clip) or <see cref="Stop"/>.</summary>
    bool IsPlaying { get; }

    /// <summary>
    /// Plays the clip from a time into it (seconds, clamped into the clip). A looping play from a later time
    /// loops over the part from that time to the end. Without a clip nothing plays.
    /// </summary>
    void Play(float startSeconds = 0f);

    void Stop();
}
