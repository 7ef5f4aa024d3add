namespace Aerodrome.Engine.Audio;

/// <summary>
/// A channel that plays nothing but keeps time as a real one would: a one-shot ends after its clip's
/// duration of frame time, a looping clip plays until stopped. Counting starts with the frame after
/// <see cref="Play"/>, as a real sound starts on the next mix.
/// </summary>
public sealed class SilentAudioChannel : IAudioChannel
{
    private AudioClip? _clip;
    private bool _startedThisFrame;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(value, _clip)) Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip of the current play.</summary>
    public float Position { get; private set; }

    /// <summary>How many times <see cref="Play"/> started a clip; lets tests see what was played.</summary>
    public int PlayCount { get; private set; }

    public void Play(float startSeconds = 0f)
    {
        if (_clip is null)
        {
            IsPlaying = false;
            return;
        }
        Position = Math.Clamp(startSeconds, 0f, _clip.DurationSeconds);
        IsPlaying = true;
        _startedThisFrame = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    internal void Advance(float deltaSeconds)
    {
        if (!IsPlaying || _clip is null) return;
        if (_startedThisFrame)
        {
            _startedThisFrame = false;
            return;
        }
        Position += deltaSeconds;
        float duration = _clip.DurationSeconds;
        if (Position < duration) return;
        if (Loop && duration > 0f) Position %= duration;
        else IsPlaying = false;
    }
}
