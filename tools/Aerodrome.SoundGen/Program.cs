using System.Diagnostics;
using Aerodrome.Engine.Audio;
using Aerodrome.Fx;

namespace Aerodrome.SoundGen;

/// <summary>
/// Bakes every sound of the game into WAV files for listening, and prints each one's measurements:
/// length, peak, loudness and, for the tunes, the jump across the loop's seam.
/// Usage: dotnet run --project tools/Aerodrome.SoundGen -- [DIR]   (default: sounds/ in the current folder)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 1 || args is ["--help" or "-h"])
        {
            Console.WriteLine("usage: Aerodrome.SoundGen [DIR]   bake every sound into DIR/<name>.wav and measure it");
            return args.Length > 1 ? 2 : 0;
        }
        string dir = Path.GetFullPath(args.Length == 1 ? args[0] : "sounds");
        Directory.CreateDirectory(dir);

        var clock = Stopwatch.StartNew();
        var library = SoundLibrary.StartRendering();
        var clips = library.All();
        double renderMs = clock.Elapsed.TotalMilliseconds;

        var sequential = Stopwatch.StartNew();
        foreach (var id in new[] { AudioManager.Item.BGM_Normal, AudioManager.Item.BGM_SpeedUp }) SoundBank.Render(id);
        double tunesMs = sequential.Elapsed.TotalMilliseconds;

        Console.WriteLine($"{"sound",-18} {"seconds",8} {"ch",3} {"peak dBFS",10} {"loud dBFS",10} {"seam",8}");
        foreach (var clip in clips)
        {
            var m = SoundMeasure.Of(clip);
            WavFile.Write(Path.Combine(dir, clip.Name + ".wav"), clip);
            string seam = clip.ChannelCount == 2 ? $"{m.SeamJump:0.0000}" : "";
            Console.WriteLine($"{clip.Name,-18} {clip.DurationSeconds,8:0.000} {clip.ChannelCount,3} {m.PeakDb,10:0.00} {m.LoudnessDb,10:0.00} {seam,8}");
        }
        Console.WriteLine($"rendered all {clips.Count} sounds in parallel in {renderMs:0} ms; both tunes one after the other in {tunesMs:0} ms");
        Console.WriteLine($"wrote {clips.Count} files to {dir}");
        return 0;
    }
}
