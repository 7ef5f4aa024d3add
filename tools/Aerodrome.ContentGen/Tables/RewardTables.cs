using Aerodrome.ContentGen.Document;

namespace Aerodrome.ContentGen.Tables;

/// <summary>The prize tables: UFO bonus, prize wheel, login calendar and missions.</summary>
public static class RewardTables
{
    /// <summary>UFO outcomes. Row 1 is what the guide's first UFO gives: a two-minute gold-up, felt at once.</summary>
    public static ConfigTable FreeBonus()
    {
        var t = new ConfigTable("FreeBonus", "type", "rate", "time", "weight");
        t.Add(1, 0, 60, 30);
        t.Add(1, 0, 120, 20);
        t.Add(2, 1, 0, 35);
        t.Add(2, 2, 0, 15);
        return t;
    }

    /// <summary>
    /// The six wheel segments in wheel order. A diamond spin costs 5 and pays back about 3 diamonds on average,
    /// so diamonds bought spins are a gamble on boosts and boxes, not a diamond machine; video spins lean to boosts.
    /// </summary>
    public static ConfigTable Slots()
    {
        var t = new ConfigTable("Slots", "type", "num", "weight_diamond", "weight_ads");
        t.Add(2, 0, 25, 25);
        t.Add(5, 3, 15, 20);
        t.Add(3, 0, 20, 20);
        t.Add(4, 90, 20, 15);
        t.Add(5, 10, 5, 5);
        t.Add(4, 300, 15, 15);
        return t;
    }

    public static ConfigTable DayReward()
    {
        var t = new ConfigTable("DayReward", "id", "type", "language_title", "language", "icon", "num");
        (int Type, int Num)[] days = [(1, 1), (2, 4), (3, 300), (5, 10), (4, 300), (1, 4), (5, 30)];
        string[] text = ["", "dayreward_gold", "dayreward_box", "dayreward_speedup", "dayreward_goldup", "dayreward_diamond"];
        string[] icon = ["", "day_gold", "day_box", "day_speedup", "day_goldup", "day_diamond"];
        for (var d = 0; d < days.Length; d++)
            t.Add(d + 1, days[d].Type, $"day_title_{d + 1}", text[days[d].Type], icon[days[d].Type], days[d].Num);
        return t;
    }

    /// <summary>The plane levels of the achievement groups, from group 3 on, with the counts of their three steps.</summary>
    public static readonly int[] AchievementLevels = [3, 5, 7, 9, 11, 13, 15, 17, 19, 21, 23, 25, 27, 29, 31, 33, 35, 37, 39];

    public static int[] AchievementCounts(int level) => level switch
    {
        <= 10 => [5, 20, 50],
        <= 20 => [3, 10, 25],
        <= 30 => [2, 5, 12],
        _ => [1, 3, 6],
    };

    private static readonly int[] StepDiamonds = [3, 5, 10];

    /// <summary>
    /// Daily missions "101" (merges today) and "103" (videos today), then the achievement groups in group order.
    /// Rewards are diamonds: a gold reward is paid as highest level times the amount, which is pocket change
    /// after the first hour, while diamonds keep their worth at every stage.
    /// </summary>
    public static ConfigTable DayMission()
    {
        var t = new ConfigTable("DayMission", "id", "mission_id", "mission_type", "mission_level", "languageid", "level", "mission", "mission_reward");
        var id = 1;
        t.Add(id++, "101", 1, 1, "mission_merge", 0, "60", "2|5");
        t.Add(id++, "103", 1, 2, "mission_video", 0, "3", "2|5");
        for (var g = 0; g < AchievementLevels.Length; g++)
        {
            var group = g + 3;
            var level = AchievementLevels[g];
            var counts = AchievementCounts(level);
            for (var s = 0; s < counts.Length; s++)
                t.Add(id++, $"{group}{s + 1:00}", 2, group, "mission_obtain", level, $"{level}|{counts[s]}", $"2|{StepDiamonds[s]}");
        }
        return t;
    }
}
