using Aerodrome.ContentGen.Document;
using Aerodrome.ContentGen.Economy;

namespace Aerodrome.ContentGen.Tables;

/// <summary>User levels, shop buffs and unit names.</summary>
public static class ProgressTables
{
    public static ConfigTable UserLevel(IReadOnlyList<UserLevelDesign> users)
    {
        var t = new ConfigTable("UserLevel", "level", "lv_up_exp", "max", "max_in_play", "lv_up_gold", "lv_up_gold_unit", "lv_up_diamond");
        foreach (var u in users)
        {
            var (gold, unit) = u.LevelUpGold > 0 ? Amount.Split(u.LevelUpGold) : ("0", "0");
            t.Add(u.Level, u.LevelUpExp, u.Slots, u.Flying, gold, unit, u.LevelUpDiamond);
        }
        return t;
    }

    /// <summary>
    /// Ten gold-up rows, then ten discount rows, each in level order: the income code finds the next level's price
    /// by position. Discount rows carry the runway art of the same level so every row names real sprites.
    /// </summary>
    public static ConfigTable EquipmentInfo(IReadOnlyList<BuffDesign> buffs)
    {
        var t = new ConfigTable("EquipmentInfo", "level", "value", "name", "price", "price_unit", "type", "start_bk_res", "start_res", "end_res");
        foreach (var b in buffs)
        {
            var (price, unit) = Amount.Split(b.Price);
            var icon = b.Type == 1 ? $"buff_gold_{b.Level}" : $"buff_discount_{b.Level}";
            t.Add(b.Level, b.Value, icon, price, unit, b.Type, $"runway_bk_{b.Level}", $"runway_sign_{b.Level}", $"finish_{b.Level}");
        }
        return t;
    }

    /// <summary>K, M, B, T, then two-letter names aa, ab, ... az, ba, ... : 108 names reach 1000^108.</summary>
    public static ConfigTable Units()
    {
        var t = new ConfigTable("Units", "unit");
        foreach (var u in new[] { "K", "M", "B", "T" }) t.Add(u);
        for (var a = 'a'; a <= 'd'; a++)
            for (var b = 'a'; b <= 'z'; b++)
                t.Add($"{a}{b}");
        return t;
    }
}
