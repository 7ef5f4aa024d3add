using Aerodrome.Config;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>
/// What a loaded player record must never hold, whatever file it came from: values the game would misuse (a
/// level outside its table, negative or non-finite amounts and times). Slots and states are the board's to put
/// right when it is rebuilt (a plane on a missing or taken slot moves to a free one, a box in no known state
/// waits for a slot), so the record follows the board.
/// </summary>
public static class SaveInvariants
{
    /// <summary>The first rule <paramref name="data"/> breaks, or null when it keeps them all.</summary>
    public static string? FirstBroken(GameData data)
    {
        int planeLevels = PlaneLevelTable.Instance().m_data.Count;
        int userLevels = UserLevelTable.Instance().m_data.Count;
        if (!Amount(data.Gold)) return "gold";
        if (!Amount(data.AllGold)) return "allgold";
        if (data.Diamond < 0) return "diamond";
        if (data.UserLevel < 1 || data.UserLevel > userLevels) return "userLevel";
        if (data.UserLevelExp < 0) return "userLevelExp";
        if (data.PlaneMaxLevel < 1 || data.PlaneMaxLevel > planeLevels) return "planeMaxLevel";
        if (data.GoldUpLevel is < 0 or > 10) return "goldUpLevel";
        if (data.DiscountLevel is < 0 or > 10) return "discountLevel";
        if (!Time(data.GoldUpTime)) return "goldUpTime";
        if (!Time(data.PlaneSpeedUpTime)) return "planeSpeedUpTime";
        if (data.Guide < 0) return "guid";
        if (data.DayRewardCount < 0) return "dayRewardCount";
        if (data.BuyPlaneList.Count < planeLevels || data.BuyPlaneList.Any(n => n < 0)) return "buyPlaneList";
        foreach (var plane in data.AllPlaneList)
        {
            if (plane.Level < 1 || plane.Level > planeLevels) return "planeList level";
            if (!float.IsFinite(plane.flytime) || !float.IsFinite(plane.flydis)) return "planeList lap";
        }

        foreach (var box in data.AllBoxList)
        {
            if (box.Level < 1 || box.Level > planeLevels) return "boxList level";
            if (box.boxLevel is < 1 or > 3) return "boxList boxLevel";
        }

        foreach (var rival in data.PlayerInfoList)
        {
            if (rival.m_number is null || !Amount(rival.m_number)) return "PlayerInfoList number";
        }

        return null;
    }

    private static bool Amount(BigNumber n) => double.IsFinite(n.number) && n.number >= 0 && n.units >= 0;

    private static bool Time(float seconds) => float.IsFinite(seconds) && seconds >= 0;
}
