namespace Aerodrome.Engine.Audio;

/// <summary>
/// A sound held in memory as signed 16-bit PCM, interleaved when stereo. Clips are immutable once made,
/// so one clip may play on any number of channels at once.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channelCount)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channelCount is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channelCount), channelCount, "A clip is mono or stereo.");
        if (sampleRate is < 8000 or > 48000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rates run from 8000 to 48000 Hz.");
        if (samples.Length % channelCount != 0)
            throw new ArgumentException("A stereo clip holds whole frames (an even number of samples).", nameof(samples));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        ChannelCount = channelCount;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int ChannelCount { get; }

    /// <summary>Samples of all channels, interleaved (left, right, left, ...).</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Number of sample frames (one sample per channel).</summary>
    public int FrameCount => _samples.Length / ChannelCount;

    public float DurationSeconds => FrameCount / (float)SampleRate;

    /// <summary>The frame at a time from the start, clamped into the clip.</summary>
    public int FrameAt(float seconds) => Math.Clamp((int)MathF.Round(seconds * SampleRate), 0, FrameCount);

    internal short[] RawSamples => _samples;

    public override string ToString() => $"{Name} ({DurationSeconds:0.###} s, {ChannelCount} ch, {SampleRate} Hz)";
}
