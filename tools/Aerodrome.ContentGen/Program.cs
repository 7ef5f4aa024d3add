using System.Text;
using Aerodrome.ContentGen.Document;
using Aerodrome.ContentGen.Reports;
using Aerodrome.ContentGen.Simulation;

namespace Aerodrome.ContentGen;

/// <summary>
/// Regenerates the configuration document and the balance report from the designed parameters and the text files.
/// Usage: dotnet run --project tools/Aerodrome.ContentGen -- [repository root], or -- simulate [config.json]
/// [--offline-rate R] [--offline-cap SECONDS] [--purchase-decay K] (a share of the offline earnings, the most seconds
/// of an absence that earn, the share of each level's purchase count kept into a new day: to measure proposed
/// changes of those rules).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "simulate") return Simulate(args.Skip(1).ToArray());
        var root = Path.GetFullPath(args.Length > 0 ? args[0] : ".");
        if (!File.Exists(Path.Combine(root, "Aerodrome.slnx")))
        {
            Console.Error.WriteLine($"{root} is not the repository root (no Aerodrome.slnx)");
            return 2;
        }
        var build = ContentBuild.Run(Path.Combine(root, "tools/Aerodrome.ContentGen/texts"));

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

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
        Console.WriteLine($"wrote {path}");
    }
}
