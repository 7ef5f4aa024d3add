using System.Diagnostics;
using Aerodrome.Engine.Audio;

namespace Aerodrome.Fx;

/// <summary>
/// The "--bake-sounds DIR" command: renders every sound of the game, writes each to DIR/&lt;name&gt;.wav
/// for listening, and prints its measurements (length, peak, loudness, the jump across a tune's loop
/// seam) and how long the rendering took.
/// </summary>
public static class SoundBakeCommand
{
    public static int Run(string dir, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Aerodrome: the folder '{dir}' cannot be created: {e.Message}");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var clips = SoundLibrary.StartRendering().All();
        double renderMs = clock.Elapsed.TotalMilliseconds;

        output.WriteLine($"{"sound",-18} {"seconds",8} {"ch",3} {"peak dBFS",10} {"loud dBFS",10} {"seam jump",10} {"max step",9}");
        foreach (var clip in clips)
        {
            var m = SoundMeasure.Of(clip);
            WavFile.Write(Path.Combine(dir, clip.Name + ".wav"), clip);
            string seam = clip.ChannelCount == 2 ? $"{m.SeamJump,10:0.0000} {m.LargestInnerStep,9:0.0000}" : "";
            output.WriteLine($"{clip.Name,-18} {clip.DurationSeconds,8:0.000} {clip.ChannelCount,3} {m.PeakDb,10:0.00} {m.LoudnessDb,10:0.00} {seam}");
        }
        output.WriteLine("loudness: the loudest 100 ms of an effect, the whole of a tune (RMS); jumps and steps in full scale");
        output.WriteLine($"rendered {clips.Count} sounds in {renderMs:0} ms (all cores); wrote them to {Path.GetFullPath(dir)}");
        return 0;
    }
}
