using System.Text;
using Aerodrome.ContentGen.Document;
using Aerodrome.ContentGen.Reports;
using Aerodrome.ContentGen.Simulation;

namespace Aerodrome.ContentGen;

/// <summary>
/// Regenerates the configuration document and the balance report from the designed parameters and the text files.
/// Usage: dotnet run --project tools/Aerodrome.ContentGen -- [repository root], or -- simulate [config.json].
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
        var path = args.Length > 0 ? args[0] : "src/Aerodrome/assets/config/config.json";
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"no configuration document at {path}");
            return 2;
        }
        Console.Write(BalanceReport.Simulation(SimulationSuite.Run(File.ReadAllText(path))));
        return 0;
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
        Console.WriteLine($"wrote {path}");
    }
}
