using Aerodrome.Engine.Audio;
using Aerodrome.Fx;

namespace Aerodrome.Tests.Fx;

/// <summary>An audio manager on the silent device, with a short clip per sound (tunes 2 s, effects 0.3 s).</summary>
internal sealed class AudioManagerFixture
{
    public const float Frame = 1f / 60f;

    public AudioManagerFixture()
    {
        Device = new SilentAudioDevice();
        Clips = Enum.GetValues<AudioManager.Item>()
            .Select(id => new AudioClip(id.ToString(), new short[(int)(8000 * (id <= AudioManager.Item.BGM_SpeedUp ? 2f : 0.3f))], 8000, 1))
            .ToArray();
        Manager = new AudioManager(Device, id => Clips[(int)id]);
    }

    public SilentAudioDevice Device { get; }

    public AudioClip[] Clips { get; }

    public AudioManager Manager { get; }

    public AudioClip ClipOf(AudioManager.Item id) => Clips[(int)id];

    /// <summary>Runs frames for a stretch of time.</summary>
    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) Manager.Update(Frame);
    }

    /// <summary>The channels now playing a clip, with the clip's name.</summary>
    public string[] Playing() =>
        Device.Channels.Where(c => c.IsPlaying).Select(c => c.Clip!.Name).OrderBy(n => n).ToArray();
}
