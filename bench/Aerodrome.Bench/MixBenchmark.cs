using System.Globalization;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Hosting;

namespace Aerodrome.Bench;

/// <summary>
/// The sound mix as a player hears it: the real game plays for two minutes on its own display with planes
/// lapping, while the benchmark buys planes, merges them (level-ups and new planes follow) and starts a speed-up
/// now and then; OpenAL Soft's "wave" driver records what the game plays. The game names every sound as it starts
/// (under its test hooks); the recording is measured against those moments: each effect's rise above the music
/// around it, per sound and overall, and the music bed's level. Needs Xvfb and xdotool.
/// </summary>
public sealed class MixBenchmark : IBenchmark
{
    /// <summary>What the mix aims for: every effect at least this far above the music at its moment.</summary>
    private const double TargetRiseDb = 6;

    public string Name => "mix";

    public string Description => "records two minutes of play and measures each effect's rise above the music (--seconds S, --keep DIR)";

    public int Run(string[] args)
    {
        double seconds = 120;
        string? keep = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--keep") keep = args[i + 1];
        }

        string folder = keep ?? Path.Combine(Path.GetTempPath(), "aerodrome-mix-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        string wav = Path.Combine(folder, "mix.wav");
        var (effects, played) = Record(folder, wav, seconds);
        if (effects.Count == 0)
        {
            Console.Error.WriteLine("no sound was reported by the game; is the build current and xdotool installed?");
            return 1;
        }

        var (mono, rate) = RecordedWav.Read(wav);
        var analysis = new MixAnalysis(mono, rate);
        double offset = analysis.FindOffset(effects);
        var rises = analysis.Rises(effects, offset);
        Print(analysis, effects, offset, rises, played);
        if (keep is null)
        {
            Directory.Delete(folder, recursive: true);
        }
        else
        {
            Console.WriteLine($"recording kept: {wav}");
        }

        return 0;
    }

    private static (List<(double At, string Name)> Effects, int Played) Record(string folder, string wav, double seconds)
    {
        string data = Path.Combine(folder, "data");
        WriteSave(data);
        string conf = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");

        using var display = PrivateDisplay.Start();
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        string[] gameArgs = ["--data-dir", data, "--test-hooks", "--lang", "en", "--size", "540x960"];
        using var game = WindowProcess.StartWithEnvironment(LaunchTimer.FindGame(), gameArgs, [GameHost.FirstFrameLine],
        [
            new KeyValuePair<string, string>("ALSOFT_DRIVERS", "wave"),
            new KeyValuePair<string, string>("ALSOFT_CONF", conf),
            new KeyValuePair<string, string>("DISPLAY", display.Name),
        ]);
        if (game.WaitForLine(Aerodrome.Gameplay.Game.BoardReadyLine, TimeSpan.FromSeconds(60)) is null)
        {
            return ([], 0);
        }

        string? window = game.FindWindow();
        if (window is not null) Tool.Output("xdotool", "windowfocus", "--sync", window);

        // A player's rhythm: the buy button clicked every few seconds (in the 540 x 960 window it sits at the
        // bottom, left of the centre), a merge of what was bought, a speed-up now and then.
        var start = DateTime.UtcNow;
        for (int step = 0; (DateTime.UtcNow - start).TotalSeconds < seconds; step++)
        {
            Thread.Sleep(step % 9 == 4 ? 3100 : 1500);
            if (step % 40 == 20) Press("F7");
            else if (step % 4 >= 2) Press("F6");
            else if (window is not null) ClickBuy(window);
        }

        game.Terminate(TimeSpan.FromSeconds(30));
        var lines = game.LinesStartingWith(TestHooks.SoundLine);
        var effects = lines
            .Select(l => (At: l.Ms / 1000.0, Name: l.Line[TestHooks.SoundLine.Length..]))
            .Where(e => !e.Name.StartsWith("BGM_", StringComparison.Ordinal))
            .ToList();
        return (effects, lines.Count);
    }

    /// <summary>A key held a few frames: the game reads function keys from the keyboard's state once a frame.</summary>
    private static void Press(string key)
    {
        Tool.Output("xdotool", "keydown", key);
        Thread.Sleep(120);
        Tool.Output("xdotool", "keyup", key);
    }

    /// <summary>A press and release a moment apart, as a finger taps (a click with no time between is not seen by every window).</summary>
    private static void ClickBuy(string window)
    {
        Tool.Output("xdotool", "mousemove", "--window", window, "249", "901", "mousedown", "1");
        Thread.Sleep(60);
        Tool.Output("xdotool", "mouseup", "1");
    }

    /// <summary>A game under way: the guide done, four planes lapping, free slots for purchases, gold for many.</summary>
    private static void WriteSave(string folder)
    {
        Directory.CreateDirectory(folder);
        ConfigModule.Instance().Load(ConfigModule.ReadShippedDocument());
        var module = new DataModule(new DataModuleOptions { DataFolder = folder, Environment = _ => null });
        DataModule.Install(module);
        using (GameLog.Redirect(new SilentLog()))
        {
            module.Load();
            var data = module.Game_data();
            data.Guide = 7;
            data.GuideSpeed = 1;
            data.GuideUfo = 1;
            data.GuideSlots = 1;
            data.GuideDayReward = 1;
            data.UserLevel = 10;
            data.PlaneMaxLevel = 12;
            data.AllPlaneList.Clear();
            // Four lap (as many as the level lets fly); the rest of the ten slots wait for purchases.
            for (int i = 0; i < 4; i++)
            {
                data.AllPlaneList.Add(new SavePlane { m_level = 9 + i, m_airportId = i, m_state = 1 });
            }

            data.Gold.SetNumber(module.GetPlanePrice(1)).Times(5000);
            module.Save();
        }
    }

    private static void Print(MixAnalysis analysis, List<(double At, string Name)> effects, double offset,
        List<(string Name, double At, double EffectDb, double MusicDb)> rises, int played)
    {
        Console.WriteLine($"recording: {analysis.Seconds:0.0} s; sounds started: {played} ({effects.Count} effects); " +
            $"recording offset {offset * 1000:0} ms");
        Console.WriteLine($"music bed (400 ms RMS between effects, median): {analysis.MusicBedDb(effects, offset):0.0} dBFS");
        Console.WriteLine($"{"effect",-18} {"plays",6} {"level dBFS",11} {"rise min",9} {"median",7} {"max",6}");
        foreach (var group in rises.GroupBy(r => r.Name).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var r = group.Select(x => x.EffectDb - x.MusicDb).OrderBy(x => x).ToList();
            double level = group.Select(x => x.EffectDb).OrderBy(x => x).ElementAt(group.Count() / 2);
            Console.WriteLine($"{group.Key,-18} {r.Count,6} {level,11:0.0} {r[0],9:0.0} {r[r.Count / 2],7:0.0} {r[^1],6:0.0}");
        }

        var all = rises.Select(x => x.EffectDb - x.MusicDb).OrderBy(x => x).ToList();
        if (all.Count == 0) return;
        int under = all.Count(x => x < TargetRiseDb);
        Console.WriteLine($"all effects: {all.Count}, rise min {all[0]:0.0} dB, 5th percentile {all[all.Count / 20]:0.0} dB, " +
            $"median {all[all.Count / 2]:0.0} dB; under {TargetRiseDb:0} dB: {under}");
        Console.WriteLine("rise: the loudest 100 ms of the recording in an effect's first second over the music's 400 ms RMS near it");
    }
}
