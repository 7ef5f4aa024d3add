using Aerodrome.App;
using Aerodrome.Engine.Audio;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>
/// Plays every sound of the game on a pool of channels. A finished channel goes back to the idle list and
/// serves the next sound, oldest idle first. Sounds played with loop true are music and follow the music
/// switch; the others are effects and follow the sound switch.
/// A scene component that steps as a frame system, after the component updates and routines of each frame:
/// that step returns finished channels and ends timed plays. Give it its device and clips with
/// <see cref="Init"/>; before that it plays into silence.
/// The mix lives here too: the music dips under every effect (<see cref="MusicDuck"/>) and the most frequent
/// sound varies from play to play (<see cref="SoundVariation"/>); volume settings multiply on top of both.
/// </summary>
public sealed partial class AudioManager : SingletonBehavior<AudioManager>, IFrameSystem
{
    private IAudioDevice m_device = new SilentAudioDevice();
    private Func<Item, AudioClip?> m_clips = _ => null;
    private readonly List<IAudioChannel> m_unused_list = new();
    private readonly Dictionary<Item, List<IAudioChannel>> m_using_map = new();
    // The running per-channel routines: "wait until it ends" for plain plays, "stop after a time" for timed ones.
    private readonly List<ChannelWatch> m_watches = new();
    private bool m_audioOpen = true;
    private bool m_soundOpen = true;
    private float m_sound_volume = 1f;
    private float m_musicGain = 1f;
    private float m_effectsGain = 1f;
    private bool m_is_mute;
    private readonly MusicDuck m_duck = new();
    private float m_appliedMusicGain = 1f;
    private int m_variedPlays;

    /// <param name="device">The sound output (the silent device when there is none).</param>
    /// <param name="clips">The clip of each sound; a sound without a clip plays as silence.</param>
    public void Init(IAudioDevice device, Func<Item, AudioClip?> clips)
    {
        m_device = device ?? throw new ArgumentNullException(nameof(device));
        m_clips = clips ?? throw new ArgumentNullException(nameof(clips));
    }

    protected override void OnAwake() => Runtime.AddSystem(this);

    protected override void OnDestroy() => Runtime.RemoveSystem(this);

    /// <summary>Music switch: governs sounds played with loop true.</summary>
    public bool AudioOpen
    {
        get => m_audioOpen;
        set => m_audioOpen = value;
    }

    /// <summary>Sound switch: governs sounds played with loop false.</summary>
    public bool SoundOpen
    {
        get => m_soundOpen;
        set => m_soundOpen = value;
    }

    /// <summary>Volume given to every channel the pool adds.</summary>
    public float SoundVolume
    {
        get => m_sound_volume;
        set => m_sound_volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The player's music loudness (0 to 1) on top of the channel volume; sounds played with loop true follow it,
    /// those already playing at once. The music switch still decides whether they play at all.
    /// </summary>
    public float MusicGain
    {
        get => m_musicGain;
        set
        {
            m_musicGain = Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    /// <summary>The player's effects loudness (0 to 1), as <see cref="MusicGain"/> is for the music.</summary>
    public float EffectsGain
    {
        get => m_effectsGain;
        set
        {
            m_effectsGain = Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    public bool IsMute => m_is_mute;

    /// <summary>True when nothing can be heard because there is no sound device.</summary>
    public bool IsSilentDevice => m_device.IsSilent;

    /// <summary>Channels the pool holds, busy or idle: the most sounds that ever played at once.</summary>
    public int ChannelCount => m_unused_list.Count + BusyChannelCount;

    public int IdleChannelCount => m_unused_list.Count;

    /// <summary>Channels registered as playing (or stopped but not yet returned) for a sound.</summary>
    public int ChannelsFor(Item id) => m_using_map.TryGetValue(id, out var list) ? list.Count : 0;

    /// <summary>When muted, nothing new plays; what already plays goes on.</summary>
    public void SetMute(bool v) => m_is_mute = v;

    /// <summary>A sound started playing (after the switches let it); the mix measurement lines up the recording with it.</summary>
    public event Action<Item>? Played;

    /// <summary>The music's share of its volume now: below 1 while it dips under an effect.</summary>
    public float MusicDuckGain => m_duck.Gain;

    public void PlaySound(Item id, bool loop)
    {
        if (m_is_mute || !SwitchAllows(loop)) return;
        var channel = Prepare(id, loop);
        channel.Play();
        m_watches.Add(ChannelWatch.UntilEnd(id, channel));
        Played?.Invoke(id);
    }

    /// <summary>Plays the sound unless a channel is still registered for it (a tune already playing).</summary>
    public void PlaySingletonSound(Item id, bool loop)
    {
        if (ChannelsFor(id) == 0) PlaySound(id, loop);
    }

    /// <summary>Plays the part of the clip from start_time to end_time (seconds), then stops and frees the channel.</summary>
    public void PlaySound(Item id, float start_time, float end_time, bool loop)
    {
        // Muting silences the timed plays as well: a mute that let some sounds through would not be one.
        if (m_is_mute || !SwitchAllows(loop)) return;
        var channel = Prepare(id, loop);
        channel.Play(start_time);
        Played?.Invoke(id);
        m_watches.Add(ChannelWatch.ForTime(id, channel, end_time - start_time));
    }

    public void PlaySingletonSound(Item id, float start_time, float end_time, bool loop)
    {
        if (ChannelsFor(id) == 0) PlaySound(id, start_time, end_time, loop);
    }

    /// <summary>
    /// Stops every channel of the sound. The channels stay registered until the frame's audio step returns
    /// them, so a single-instance play of the same sound in the same frame does nothing.
    /// </summary>
    public void StopSound(Item id)
    {
        if (!m_using_map.TryGetValue(id, out var list)) return;
        for (int i = 0; i < list.Count; i++) list[i].Stop();
    }

    /// <summary>One frame: advance the device, return channels whose sound ended, end timed plays.</summary>
    void IFrameSystem.Update(float deltaSeconds)
    {
        m_device.Update(deltaSeconds);
        m_duck.Step(deltaSeconds);
        float gain = m_duck.Gain;
        if (MathF.Abs(gain - m_appliedMusicGain) > 0.001f)
        {
            m_appliedMusicGain = gain;
            SetMusicVolume(Item.BGM_Normal);
            SetMusicVolume(Item.BGM_SpeedUp);
        }

        int kept = 0;
        int count = m_watches.Count;
        for (int i = 0; i < count; i++)
        {
            var watch = m_watches[i];
            if (watch.Step(deltaSeconds)) Release(watch.Id, watch.Channel);
            else m_watches[kept++] = watch;
        }
        // Routines started while releasing cannot exist (release starts none), so only the tail goes.
        m_watches.RemoveRange(kept, count - kept);
    }

    private bool SwitchAllows(bool loop) => loop ? m_audioOpen : m_soundOpen;

    /// <summary>
    /// A channel registered for the sound with its clip, volume and pitch set; an effect dips the music for its
    /// length. A pooled channel may last have played the other kind, so both are set on every play.
    /// </summary>
    private IAudioChannel Prepare(Item id, bool loop)
    {
        var channel = TakeChannel();
        Register(id, channel);
        channel.Loop = loop;
        var clip = m_clips(id);
        channel.Clip = clip;
        float pitch = 0f, levelDb = 0f;
        if (!loop && SoundVariation.IsVaried(id))
        {
            (pitch, levelDb) = SoundVariation.Of(m_variedPlays++);
        }

        channel.Pitch = pitch;
        channel.Volume = VolumeFor(loop) * Synth.Synthesis.DbToGain(levelDb);
        if (!loop && clip is not null)
        {
            m_duck.Dip(SoundBank.DuckDepthDb(id), clip.DurationSeconds * MathF.Pow(2f, -pitch));
        }

        return channel;
    }

    /// <summary>
    /// A channel's volume: the pool's, times the player's music or effects loudness, and for music the dip under
    /// the effects now sounding.
    /// </summary>
    private float VolumeFor(bool loop) => m_sound_volume * (loop ? m_musicGain * m_appliedMusicGain : m_effectsGain);

    private void SetMusicVolume(Item tune)
    {
        if (!m_using_map.TryGetValue(tune, out var list)) return;
        float volume = VolumeFor(true);
        for (int i = 0; i < list.Count; i++) list[i].Volume = volume;
    }

    /// <summary>The channels playing now take the new loudness: a slider is heard while it moves.</summary>
    private void ApplyGains()
    {
        foreach (var list in m_using_map.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i].Volume = VolumeFor(list[i].Loop);
            }
        }
    }

    private IAudioChannel TakeChannel()
    {
        if (m_unused_list.Count > 0)
        {
            var idle = m_unused_list[0];
            m_unused_list.RemoveAt(0);
            return idle;
        }
        var channel = m_device.CreateChannel();
        channel.Volume = m_sound_volume;
        channel.Loop = false;
        return channel;
    }

    private void Register(Item id, IAudioChannel channel)
    {
        if (!m_using_map.TryGetValue(id, out var list))
        {
            list = new List<IAudioChannel>(2);
            m_using_map[id] = list;
        }
        list.Add(channel);
    }

    private void Release(Item id, IAudioChannel channel)
    {
        channel.Clip = null;
        if (m_using_map.TryGetValue(id, out var list)) list.Remove(channel);
        m_unused_list.Add(channel);
    }

    private int BusyChannelCount
    {
        get
        {
            int busy = 0;
            foreach (var list in m_using_map.Values) busy += list.Count;
            return busy;
        }
    }
}
