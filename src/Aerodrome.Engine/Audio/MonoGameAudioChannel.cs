using Microsoft.Xna.Framework.Audio;

namespace Aerodrome.Engine.Audio;

/// <summary>
/// A channel over MonoGame sound instances. It keeps one instance per sound buffer it has played, so a
/// pooled channel that plays the same sounds again allocates nothing. A failing play (OpenAL out of
/// sources, a lost device) leaves the channel silent and stopped rather than breaking the game.
/// </summary>
internal sealed class MonoGameAudioChannel : IAudioChannel
{
    private readonly MonoGameAudioDevice _device;
    private readonly Dictionary<SoundEffect, SoundEffectInstance> _instances = new();
    private SoundEffectInstance? _current;
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch;

    public MonoGameAudioChannel(MonoGameAudioDevice device) => _device = device;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            Stop();
            _current = null;
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_current is not null) Try(() => _current.IsLooped = value);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            // Set every frame while the music dips under an effect: no closure here, so nothing is allocated.
            if (_current is null) return;
            try
            {
                _current.Volume = _volume;
            }
            catch (Exception)
            {
                // A volume that cannot be applied is not worth stopping the frame for.
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, -1f, 1f);
            if (_current is null) return;
            try
            {
                _current.Pitch = _pitch;
            }
            catch (Exception)
            {
                // As for the volume.
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (_current is null) return false;
            try
            {
                return _current.State == SoundState.Playing;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }

    public void Play(float startSeconds = 0f)
    {
        Stop();
        if (_clip is null) return;
        try
        {
            var effect = _device.EffectFor(_clip, _clip.FrameAt(startSeconds));
            if (!_instances.TryGetValue(effect, out var instance))
            {
                instance = effect.CreateInstance();
                _instances[effect] = instance;
            }
            _current = instance;
            instance.IsLooped = _loop;
            instance.Volume = _volume;
            instance.Pitch = _pitch;
            instance.Play();
        }
        catch (Exception)
        {
            // Out of voices or the device went away: this sound stays silent, the game goes on.
            _current = null;
        }
    }

    public void Stop()
    {
        if (_current is null) return;
        Try(() => _current.Stop());
    }

    internal void Release()
    {
        foreach (var instance in _instances.Values) Try(instance.Dispose);
        _instances.Clear();
        _current = null;
    }

    private static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception)
        {
            // A sound property that cannot be applied is not worth stopping the frame for.
        }
    }
}
