using Aerodrome.Config;

namespace Aerodrome.Data;

/// <summary>The balance tables the data services read; the loaded singletons in the game, own instances in tests.</summary>
public sealed class DataTables
{
    public required PlaneLevelTable PlaneLevel { get; init; }
    public required EquipmentInfoTable EquipmentInfo { get; init; }
    public required RandomPlaneTable RandomPlane { get; init; }
    public required FreeUpLevelTable FreeUpLevel { get; init; }
    public required FreeBonusTable FreeBonus { get; init; }
    public required SlotsTable Slots { get; init; }
    public required DayRewardTable DayReward { get; init; }
    public required DayMissionTable DayMission { get; init; }

    /// <summary>The user levels; the game's table unless given.</summary>
    public UserLevelTable UserLevel { get; init; } = UserLevelTable.Instance();

    /// <summary>The current game's tables, which its configuration module fills.</summary>
    public static DataTables Shared() => new()
    {
        PlaneLevel = PlaneLevelTable.Instance(),
        EquipmentInfo = EquipmentInfoTable.Instance(),
        RandomPlane = RandomPlaneTable.Instance(),
        FreeUpLevel = FreeUpLevelTable.Instance(),
        FreeBonus = FreeBonusTable.Instance(),
        Slots = SlotsTable.Instance(),
        DayReward = DayRewardTable.Instance(),
        DayMission = DayMissionTable.Instance(),
    };

    /// <summary>Fresh tables loaded from <paramref name="db"/>, shared with nobody.</summary>
    public static DataTables LoadFrom(ConfigDB db)
    {
        var tables = new DataTables
        {
            PlaneLevel = new PlaneLevelTable(),
            EquipmentInfo = new EquipmentInfoTable(),
            RandomPlane = new RandomPlaneTable(),
            FreeUpLevel = new FreeUpLevelTable(),
            FreeBonus = new FreeBonusTable(),
            Slots = new SlotsTable(),
            DayReward = new DayRewardTable(),
            DayMission = new DayMissionTable(),
            UserLevel = new UserLevelTable(),
        };
        tables.PlaneLevel.Load(db);
        tables.EquipmentInfo.Load(db);
        tables.RandomPlane.Load(db);
        tables.FreeUpLevel.Load(db);
        tables.FreeBonus.Load(db);
        tables.Slots.Load(db);
        tables.DayReward.Load(db);
        tables.DayMission.Load(db);
        tables.UserLevel.Load(db);
        return tables;
    }
}
