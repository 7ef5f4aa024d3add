using Aerodrome.Engine.Audio;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Fx;

/// <summary>
/// An audio manager in a headless engine on the silent device, with a short clip per sound
/// (tunes 2 s, effects 0.3 s). Frames run at 60 per second.
/// </summary>
internal sealed class AudioManagerFixture
{
    // The sound player is one of the game's registered components; the game lives as long as the test's flow.
    private readonly TestGame _game = new("audio");

    public AudioManagerFixture(Func<AudioManager.Item, AudioClip?>? clips = null)
    {
        Engine = new HeadlessEngine();
        Device = new SilentAudioDevice();
        Clips = Enum.GetValues<AudioManager.Item>()
            .Select(id => new AudioClip(id.ToString(), new short[(int)(8000 * (id <= AudioManager.Item.BGM_SpeedUp ? 2f : 0.3f))], 8000, 1))
            .ToArray();
        Manager = AudioSetup.Create(Engine.Runtime, mute: false, Device);
        Manager.Init(Device, clips ?? (id => Clips[(int)id]));
    }

    public HeadlessEngine Engine { get; }

    public SilentAudioDevice Device { get; }

    public AudioClip[] Clips { get; }

    public AudioManager Manager { get; }

    public AudioClip ClipOf(AudioManager.Item id) => Clips[(int)id];

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Runs frames for a stretch of time.</summary>
    public void Run(float seconds) => Engine.StepSeconds(seconds);

    /// <summary>The names of the clips now playing, sorted.</summary>
    public string[] Playing() =>
        Device.Channels.Where(c => c.IsPlaying).Select(c => c.Clip!.Name).OrderBy(n => n).ToArray();
}
