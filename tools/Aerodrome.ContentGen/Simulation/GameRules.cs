using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.Gameplay;
using Aerodrome.Platform;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// The game's own rules over one configuration document: its tables as the game loads them, its data module
/// (plane prices after purchases and discount, gift-box and bonus draws, boost factors) and its controller's
/// box interval and offline earnings. A simulated player keeps its progress in the module's player record,
/// so every rule it meets is the one the game runs. One set of rules at a time: the tables are the game's shared ones.
/// </summary>
public sealed class GameRules
{
    /// <summary>The data module's folder; nothing is saved there, and it goes when the process ends.</summary>
    private static readonly string ScratchFolder = MakeScratchFolder();

    private static string MakeScratchFolder()
    {
        var path = Directory.CreateTempSubdirectory("aerodrome-sim-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(path, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temporary directory is harmless.
            }
        };
        return path;
    }

    public GameRules(string document, int seed)
    {
        ConfigModule.Instance().Load(document);
        Random = new SystemRandomSource(seed);
        Clock = new ManualWallClock(new DateTime(2026, 1, 5, 8, 0, 0));
        Module = new DataModule(new DataModuleOptions
        {
            DataFolder = ScratchFolder, Clock = Clock, Random = Random, Environment = static _ => null,
        });
        DataModule.Install(Module);
        Data = Module.Game_data();
        Data.BuyPlaneList = new List<int>(new int[Planes.Count]);
        Data.Guide = (int)Aerodrome.Guide.GuidSystem.GuidState.GUID_END;
        Controller = new Game();
    }

    public DataModule Module { get; }
    public GameData Data { get; }
    public Game Controller { get; }
    public SystemRandomSource Random { get; }
    public ManualWallClock Clock { get; }

    public List<PlaneLevelTable.Row> Planes => PlaneLevelTable.Instance().m_data;
    public List<UserLevelTable.Row> Users => UserLevelTable.Instance().m_data;
    public List<FreeBonusTable.Row> FreeBonus => FreeBonusTable.Instance().m_data;
    public List<SlotsTable.Row> Slots => SlotsTable.Instance().m_data;
    public List<DayRewardTable.Row> DayRewards => DayRewardTable.Instance().m_data;
    public List<DayMissionTable.Row> Missions => DayMissionTable.Instance().m_data;
    public List<EquipmentInfoTable.Row> Buffs => EquipmentInfoTable.Instance().m_data;

    /// <summary>The rewarded-video supply the desktop game gives a player.</summary>
    public static AdSupply RewardedSupply => new DesktopAdOptions().SupplyOf("reward_page");

    public static double Value(BigNumber amount) => amount.number * Math.Pow(1000, amount.units);
}
