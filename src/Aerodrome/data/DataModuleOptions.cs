using System.Globalization;
using Aerodrome.Config;
using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>Where the player data lives and what it draws on: the entry code fills it from the command line.</summary>
public sealed class DataModuleOptions
{
    /// <summary>The game's data folder (the documents folder): "--data-dir", or the per-user folder.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    public IWallClock Clock { get; init; } = new SystemWallClock();

    public IRandomSource Random { get; init; } = new SystemRandomSource();

    /// <summary>The balance tables; by default the current game's ones.</summary>
    public Func<DataTables> Tables { get; init; } = DataTables.Shared;

    /// <summary>The system language, read at every load: the user-interface culture unless "--lang" names one.</summary>
    public Func<SystemLanguage> SystemLanguage { get; init; } =
        static () => SystemLanguages.Resolve(null, CultureInfo.CurrentUICulture);

    /// <summary>
    /// True in the game: a save makes its text on the calling thread and a background task writes the disk.
    /// False (the default, for tools and tests): every save writes before it returns.
    /// </summary>
    public bool BackgroundWrites { get; init; }

    /// <summary>The player's settings of this machine; by default the defaults, kept in memory only.</summary>
    public GameSettings Settings { get; init; } = new();

    /// <summary>Reads an environment variable (the save key may come from one).</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>The per-user data folder, ~/.local/share/Aerodrome on Linux.</summary>
    public static string DefaultDataFolder() =>
        Path.Combine(
            System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData, System.Environment.SpecialFolderOption.DoNotVerify),
            "Aerodrome");
}
