using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>
/// The crash harness's side of the save: the starting save with progress, written with the game's own record
/// and writer, and what the game's own loader makes of a data folder after a kill.
/// </summary>
internal static class CrashRecords
{
    public const string PilotName = "Crash Pilot";

    private static readonly object Gate = new();

    /// <summary>How far a record has come: planes bought with gold, and merges embodied in the planes.</summary>
    public readonly record struct Progress(int Bought, int Merges)
    {
        public bool IsBehind(Progress other) => Bought < other.Bought || Merges < other.Merges;

        public int StepsBehind(Progress other) => Math.Max(0, Math.Max(other.Bought - Bought, other.Merges - Merges));
    }

    /// <summary>What loading a folder gave: the player's record, or a new game when no file was readable.</summary>
    public readonly record struct Loaded(bool NewGame, Progress Progress);

    /// <summary>A player past the guide with planes standing and flying and gold for many purchases.</summary>
    public static Progress WriteStartingSave(string folder)
    {
        lock (Gate)
        {
            ConfigModule.Instance().Load();
            var module = NewModule(folder);
            module.Load();
            var data = module.Game_data();
            data.Guide = 7;
            data.GuideSpeed = 1;
            data.GuideUfo = 1;
            data.GuideSlots = 1;
            data.GuideDayReward = 1;
            data.UserName = PilotName;
            data.UserLevel = 3;
            data.PlaneMaxLevel = 4;
            data.Gold.SetNumber(5, 3); // five billion
            data.AllGold.SetNumber(data.Gold);
            data.AllPlaneList.Clear();
            int[] levels = [4, 3, 2, 1, 1];
            for (int slot = 0; slot < levels.Length; slot++)
            {
                data.AllPlaneList.Add(new SavePlane { m_level = levels[slot], m_airportId = slot, m_state = slot < 2 ? 1 : 0 });
            }

            data.BuyPlaneList[0] = 6;
            data.Save();
            return ProgressOf(data);
        }
    }

    /// <summary>Loads <paramref name="folder"/> as the game does at start, without writing anything.</summary>
    public static Loaded Load(string folder)
    {
        lock (Gate)
        {
            var module = NewModule(folder);
            module.Load();
            var data = module.Game_data();
            return new Loaded(data.UserName != PilotName, ProgressOf(data));
        }
    }

    /// <summary>Whether the primary file alone holds the player (otherwise the backup served, or nothing did).</summary>
    public static bool PrimaryReadable(string folder)
    {
        string alone = Path.Combine(Path.GetTempPath(), "aerodrome-crash-primary-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(alone);
        try
        {
            var primary = Path.Combine(folder, GameDataFile.PrimaryName);
            if (!File.Exists(primary))
            {
                return false;
            }

            File.Copy(primary, Path.Combine(alone, GameDataFile.PrimaryName));
            return !Load(alone).NewGame;
        }
        finally
        {
            Directory.Delete(alone, true);
        }
    }

    private static Progress ProgressOf(GameData data) => new(data.BuyPlaneList.Sum(), TestHooks.MergesOf(data));

    private static DataModule NewModule(string folder) => new(new DataModuleOptions
    {
        DataFolder = folder,
        SystemLanguage = () => SystemLanguage.English,
    });
}
