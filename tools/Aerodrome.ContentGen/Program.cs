using System.Text;
using Aerodrome.ContentGen.Document;
using Aerodrome.ContentGen.Economy;
using Aerodrome.ContentGen.Reports;
using Aerodrome.ContentGen.Simulation;
using Aerodrome.Contracts;

namespace Aerodrome.ContentGen;

/// <summary>
/// Regenerates the configuration document and the balance report from the designed parameters and the text files.
/// Usage: dotnet run --project tools/Aerodrome.ContentGen -- [repository root] [--set Name=Value ...] (a designed
/// number of <see cref="EconomyParameters"/> changed for this run), or -- simulate [config.json]
/// [--offline-rate R] [--offline-cap SECONDS] [--purchase-decay K] (a share of the offline earnings, the most seconds
/// of an absence that earn, the share of each level's purchase count kept into a new day: to measure proposed
/// changes of those rules).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The simulator plays over the game's own tables and modules, which live in a game context.
        using var game = GameContext.Enter(new GameContext("content generator"));
        if (args.Length > 0 && args[0] == "simulate") return Simulate(args.Skip(1).ToArray());
        var parameters = new EconomyParameters();
        var positional = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--set" && i + 1 < args.Length)
            {
                var error = Override(ref parameters, args[++i]);
                if (error is null) continue;
                Console.Error.WriteLine(error);
                return 2;
            }
            positional.Add(args[i]);
        }
        var root = Path.GetFullPath(positional.Count > 0 ? positional[0] : ".");
        if (!File.Exists(Path.Combine(root, "Aerodrome.slnx")))
        {
            Console.Error.WriteLine($"{root} is not the repository root (no Aerodrome.slnx)");
            return 2;
        }
        var build = ContentBuild.Run(Path.Combine(root, "tools/Aerodrome.ContentGen/texts"), parameters);

        Write(Path.Combine(root, "src/Aerodrome/assets/config/config.json"), ConfigDocumentWriter.Write(build.Tables));
        Write(Path.Combine(root, "docs/balance.md"), BalanceReport.Write(build));
        BalancePlot.Draw(build, Path.Combine(root, "docs/balance.png"));
        Console.WriteLine($"wrote {Path.Combine(root, "docs/balance.png")}");
        Write(Path.Combine(root, "docs/sprites.md"), SpriteList.Write(build.Tables));
        Write(Path.Combine(root, "docs/text-keys.md"), TextKeyList.Write(build.English));
        return 0;
    }

    /// <summary>Runs the four simulated players over a configuration document (the shipped one by default) and prints their report.</summary>
    private static int Simulate(string[] args)
    {
        var offlineRate = 1.0;
        var offlineCap = long.MaxValue;
        var kept = 1.0;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--offline-rate" && i + 1 < args.Length) offlineRate = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--offline-cap" && i + 1 < args.Length) offlineCap = long.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--purchase-decay" && i + 1 < args.Length) kept = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else rest.Add(args[i]);
        }
        var path = rest.Count > 0 ? rest[0] : "src/Aerodrome/assets/config/config.json";
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"no configuration document at {path}");
            return 2;
        }
        Console.Write(BalanceReport.Simulation(SimulationSuite.Run(File.ReadAllText(path), offlineRate, offlineCap, kept)));
        return 0;
    }

    /// <summary>
    /// Applies "Name=Value" to one designed number, so a tuning can be tried (into a scratch folder) before it is
    /// written into <see cref="EconomyParameters"/>. Returns the fault, or null.
    /// </summary>
    private static string? Override(ref EconomyParameters parameters, string assignment)
    {
        var parts = assignment.Split('=', 2);
        var property = parts.Length == 2 ? typeof(EconomyParameters).GetProperty(parts[0]) : null;
        if (property is null || !property.CanWrite) return $"--set {assignment}: not Name=Value of a designed number";
        if (!double.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return $"--set {assignment}: {parts[1]} is not a number";
        // A copy, so the defaults of the record are never changed in place.
        var copy = parameters with { };
        property.SetValue(copy, property.PropertyType == typeof(int) ? (object)(int)value : value);
        parameters = copy;
        return null;
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
        Console.WriteLine($"wrote {path}");
    }
}
