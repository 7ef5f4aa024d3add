using System.Diagnostics;
using Aerodrome.Engine.Audio;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Fx.Synth;

namespace Aerodrome.Bench;

/// <summary>
/// The sound figures: how long the synthesiser takes for every sound (first render in a fresh process, as
/// at start-up, then warm), each tune alone, and the audio manager's per-frame cost and allocation while
/// sounds start and end on the silent device.
/// </summary>
public sealed class SoundBenchmark : IBenchmark
{
    public string Name => "sound";

    public string Description => "synthesis time of every sound and the tunes; audio manager frame cost";

    public int Run(string[] args)
    {
        var clock = Stopwatch.StartNew();
        SoundLibrary.StartRendering().All();
        Console.WriteLine($"all {Enum.GetValues<AudioManager.Item>().Length} sounds, first render in this process: {clock.Elapsed.TotalMilliseconds:0} ms");

        const int rounds = 5;
        clock.Restart();
        for (int i = 0; i < rounds; i++) SoundLibrary.StartRendering().All();
        Console.WriteLine($"all {Enum.GetValues<AudioManager.Item>().Length} sounds, warm: {clock.Elapsed.TotalMilliseconds / rounds:0} ms");

        foreach (var score in new[] { Tunes.Normal(), Tunes.SpeedUp() })
        {
            clock.Restart();
            for (int i = 0; i < rounds; i++) TuneRenderer.Render(score);
            Console.WriteLine($"{score.Name} ({score.LengthSeconds:0.0} s of stereo) alone, warm: {clock.Elapsed.TotalMilliseconds / rounds:0} ms");
        }

        FrameCost();
        return 0;
    }

    private static void FrameCost()
    {
        var engine = new HeadlessEngine();
        var clip = new AudioClip("blip", new short[4410], 44100, 1);
        var manager = AudioSetup.Create(engine.Runtime, mute: false, new SilentAudioDevice());
        manager.Init(new SilentAudioDevice(), _ => clip);
        manager.PlaySingletonSound(AudioManager.Item.BGM_Normal, true);
        var items = Enum.GetValues<AudioManager.Item>();

        void Frame(int i)
        {
            // Two effects a frame, each 0.1 s long: about a dozen channels busy at any time.
            manager.PlaySound(items[2 + i % 17], false);
            manager.PlaySound(items[2 + (i * 7) % 17], false);
            engine.Step();
        }

        for (int i = 0; i < 2_000; i++) Frame(i);
        const int frames = 20_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(i);
        double us = clock.Elapsed.TotalMilliseconds * 1000 / frames;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"audio manager, 2 sounds started a frame, {manager.ChannelCount} channels pooled: " +
            $"{us:0.0} us per engine frame, {bytes / (double)frames:0.0} bytes allocated per frame");
    }
}
