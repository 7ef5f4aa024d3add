using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Aerodrome.Engine.Audio;

/// <summary>
/// Sound through MonoGame's OpenAL back end. Each clip becomes one static sound buffer on first play
/// (OpenAL loops a static buffer sample-exactly, so long looping tunes need no streaming and cannot run
/// dry when a frame is late). Open it through <see cref="AudioDeviceOpener"/>, which falls back to silence.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, byte[]> _pcm = new();
    private readonly Dictionary<(AudioClip Clip, int StartFrame), SoundEffect> _effects = new();
    private readonly List<MonoGameAudioChannel> _channels = new();
    private bool _disposed;

    private MonoGameAudioDevice()
    {
    }

    /// <summary>
    /// Opens the sound hardware, proving it with a tiny buffer. Throws (NoAudioHardwareException, or a
    /// loader error when OpenAL itself is missing) when there is none.
    /// </summary>
    public static MonoGameAudioDevice Open()
    {
        using (var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono))
        {
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
        }
        return new MonoGameAudioDevice();
    }

    public bool IsSilent => false;

    public IAudioChannel CreateChannel()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var channel = new MonoGameAudioChannel(this);
        _channels.Add(channel);
        return channel;
    }

    /// <summary>OpenAL mixes on its own thread; nothing to pump per frame.</summary>
    public void Update(float deltaSeconds)
    {
    }

    /// <summary>The sound buffer of a clip from a frame on, made once and kept for the life of the device.</summary>
    internal SoundEffect EffectFor(AudioClip clip, int startFrame)
    {
        if (startFrame >= clip.FrameCount) startFrame = 0;
        if (_effects.TryGetValue((clip, startFrame), out var effect)) return effect;

        if (!_pcm.TryGetValue(clip, out var bytes))
        {
            bytes = MemoryMarshal.AsBytes(clip.RawSamples.AsSpan()).ToArray();
            if (!BitConverter.IsLittleEndian) SwapBytes(bytes);
            _pcm[clip] = bytes;
        }
        int frameBytes = 2 * clip.ChannelCount;
        int offset = startFrame * frameBytes;
        int count = bytes.Length - offset;
        var channels = clip.ChannelCount == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        effect = new SoundEffect(bytes, offset, count, clip.SampleRate, channels, 0, count / frameBytes);
        _effects[(clip, startFrame)] = effect;
        return effect;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var channel in _channels) channel.Release();
        _channels.Clear();
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
        _pcm.Clear();
    }

    private static void SwapBytes(byte[] bytes)
    {
        for (int i = 0; i + 1 < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
    }
}
