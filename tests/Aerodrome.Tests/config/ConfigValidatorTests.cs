/*
 * Runs ConfigValidator over the shipped configuration document and checks both outcomes: the
 * untouched document passes, and a copy with one planted fault fails with a problem at the
 * expected table, row and column. The fault cases pair an edit of the JSON tree with the place of
 * the expected problem, and one theory applies the edit, serialises the tree and validates the
 * text. The sprite tests build the atlas contents from docs/sprites.md, so that list, the shipped
 * tables and the validator have to agree. Rows are counted from 0, so row 4 of PlaneLevel is
 * normally level 5.
 */
using System.Text.Json.Nodes;
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

public class ConfigValidatorTests
{
    [Fact]
    public void Shipped_document_is_sound()
    {
        var result = ConfigValidator.Validate(ShippedConfig.Text());
        // The joined problems become the failure message, so a broken shipped document shows its
        // faults in the test output.
        Assert.True(result.IsValid, string.Join("\n", result.Problems));
    }

    /// <summary>One fault planted in the shipped document, and where the validator must place it.</summary>
    public static TheoryData<string, Action<JsonObject>, string, int?, string?> Faults => new()
    {
        { "levels skip", d => ShippedConfig.Set(d, "PlaneLevel", 4, "level", "7"), "PlaneLevel", 4, "level" },
        { "shop limit past the top level", d => ShippedConfig.Set(d, "PlaneLevel", 10, "can_buy_lv", "41"), "PlaneLevel", 10, "can_buy_lv" },
        { "quick buy of level 0", d => ShippedConfig.Set(d, "PlaneLevel", 0, "main_buy_lv", "0"), "PlaneLevel", 0, "main_buy_lv" },
        { "video plane of level 0", d => ShippedConfig.Set(d, "PlaneLevel", 3, "free_level", "0"), "PlaneLevel", 3, "free_level" },
        { "box draw row missing", d => ShippedConfig.Rows(d, "RandomPlane").RemoveAt(39), "RandomPlane", null, null },
        { "box weights shorter than levels", d => ShippedConfig.Set(d, "RandomPlane", 20, "random_weight", "50"), "RandomPlane", 20, "random_weight" },
        { "box level beyond the table", d => ShippedConfig.Set(d, "RandomPlane", 5, "random_level", "1,99"), "RandomPlane", 5, "random_level" },
        { "box list not numbers", d => ShippedConfig.Set(d, "RandomPlane", 5, "random_level", "1,,2"), "RandomPlane", 5, "random_level" },
        { "buff rows out of order", SwapBuffRows, "EquipmentInfo", 9, "type" },
        { "wheel with five segments", d => ShippedConfig.Rows(d, "Slots").RemoveAt(5), "Slots", null, null },
        { "five free-up rows", d => ShippedConfig.Rows(d, "FreeUpLevel").RemoveAt(5), "FreeUpLevel", null, null },
        { "daily mission 103 missing", d => ShippedConfig.Rows(d, "DayMission").RemoveAt(1), "DayMission", null, null },
        { "mission id twice", d => ShippedConfig.Set(d, "DayMission", 5, "mission_id", "301"), "DayMission", 5, "mission_id" },
        { "achievement counts level 60", d => ShippedConfig.Set(d, "DayMission", 3, "mission", "60|5"), "DayMission", 3, "mission" },
        { "achievement group 2", d => ShippedConfig.Set(d, "DayMission", 2, "mission_level", "2"), "DayMission", 2, "mission_level" },
        { "plane name missing in Chinese", d => ShippedConfig.Rows(d, "zh").RemoveAt(ShippedConfig.TextRow(d, "zh", "plane_name_3")), "zh", null, "id" },
        { "code key missing in English", d => ShippedConfig.Rows(d, "en").RemoveAt(ShippedConfig.TextRow(d, "en", "guid_1")), "en", null, "id" },
        { "placeholders differ", d => ShippedConfig.Set(d, "zh", ShippedConfig.TextRow(d, "zh", "mainmenu_gold"), "value", "金币"), "zh", null, "value" },
        { "second placeholder for one argument", d => SetText(d, "mainmenu_sec_gold", "|-0-|/|-1-|"), "en", null, "value" },
        { "diamond level moved between bar segments", d => ShippedConfig.Set(d, "UserLevel", 6, "lv_up_diamond", "5"), "UserLevel", null, "lv_up_diamond" },
        { "board over 15 slots", d => ShippedConfig.Set(d, "UserLevel", 29, "max", "16"), "UserLevel", 29, "max" },
        { "too few unit names", d => { var u = ShippedConfig.Rows(d, "Units"); while (u.Count > 50) u.RemoveAt(50); }, "Units", null, null },
        { "row shorter than the header", d => ShippedConfig.Rows(d, "Slots")[2]!.AsArray().RemoveAt(3), "Slots", 2, "weight_ads" },
    };

    /// <summary>
    /// A null row or column in a case is itself an expectation: the problem must carry no row or no
    /// column. A removed box draw row, for example, belongs to the table as a whole, while a weight
    /// list of the wrong length belongs to one cell.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_planted_fault_is_reported_with_its_table_row_and_column(string fault, Action<JsonObject> plant, string table, int? row, string? column)
    {
        // The edit changes the tree in place, so each case asks for a tree of its own before
        // planting.
        var doc = ShippedConfig.Tree();
        plant(doc);

        var result = ConfigValidator.Validate(doc.ToJsonString());

        Assert.False(result.IsValid, fault);
        // Contains rather than Single, because one edit may break several rules; the case only
        // demands that the expected place is among the problems.
        Assert.Contains(result.Problems, p => p.Table == table && p.Row == row && p.Column == column);
    }

    [Fact]
    public void Text_that_is_not_json_is_one_problem_without_a_table()
    {
        // The text stops after a property name, so parsing fails before there is any table to
        // blame.
        var result = ConfigValidator.Validate("{ \"PlaneLevel\": ");
        var problem = Assert.Single(result.Problems);
        Assert.Null(problem.Table);
    }

    [Fact]
    public void Problem_text_names_table_row_and_column()
    {
        Assert.Equal("table \"PlaneLevel\", row 4, column \"level\": bad",
            new ConfigProblem("PlaneLevel", 4, "level", "bad").ToString());
    }

    [Fact]
    public void Without_atlases_the_sprite_check_is_skipped_with_a_note_per_atlas()
    {
        var result = ConfigValidator.Validate(ShippedConfig.Text());
        // Notes leave the result valid: the same call without atlases passes in
        // Shipped_document_is_sound although it yields these three notes.
        Assert.Equal(3, result.Notes.Count(n => n.Contains("not checked")));
    }

    [Fact]
    public void Every_sprite_listed_for_the_art_satisfies_the_check_and_a_missing_one_is_found()
    {
        var atlases = ListedSprites();
        // This has to pass before the removal below, otherwise the problem found later could not
        // be put down to the removed sprite.
        Assert.True(ConfigValidator.Validate(ShippedConfig.Text(), atlases).IsValid);
        Assert.Empty(ConfigValidator.Validate(ShippedConfig.Text(), atlases).Notes);

        // Changes the set inside the dictionary that is passed again below. Level 7 sits in row 6,
        // so that row's ui_res is the cell expected to fail, and Single shows that the loss is
        // reported once.
        atlases["game"].Remove("plane_7");
        var result = ConfigValidator.Validate(ShippedConfig.Text(), atlases);
        var problem = Assert.Single(result.Problems);
        Assert.Equal(("PlaneLevel", 6, "ui_res"), (problem.Table!, problem.Row!.Value, problem.Column!));
    }

    [Fact]
    public void Atlas_index_sprite_names_are_read()
    {
        var names = AtlasSpriteNames.Parse("""{"image":"a.png","sprites":[{"name":"plane_1","x":0},{"name":"finish_2"}]}""");
        // Sorted before comparing, so the test does not depend on the order in which Parse returns
        // the names.
        Assert.Equal(["finish_2", "plane_1"], names.Order());
    }

    /// <summary>The names docs/sprites.md hands to the art generator, by atlas.</summary>
    private static Dictionary<string, HashSet<string>> ListedSprites()
    {
        var lines = File.ReadAllLines(Path.Combine(ShippedConfig.RepositoryRoot(), "docs", "sprites.md"));
        // Each atlas starts with an empty set, so one without any listed sprite is still handed to
        // the validator and not treated as absent.
        var atlases = AtlasSpriteNames.AtlasNames.ToDictionary(a => a, _ => new HashSet<string>());
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            // Counts a line only if one space splits it into an atlas name and a sprite name:
            // "game plane_7" adds plane_7 to "game". Prose and headings fall through, and so would
            // an entry with a double space, which splits into three parts.
            if (parts.Length == 2 && atlases.TryGetValue(parts[0], out var set)) set.Add(parts[1]);
        }
        return atlases;
    }

    private static void SwapBuffRows(JsonObject d)
    {
        var rows = ShippedConfig.Rows(d, "EquipmentInfo");
        // A JsonNode that already has a parent cannot be placed a second time, so both rows are
        // cloned. Row 9 is cloned first because the next assignment overwrites it.
        var nine = rows[9]!.DeepClone();
        rows[9] = rows[10]!.DeepClone();
        rows[10] = nine;
    }

    /// <summary>
    /// Writes the same text into both languages, so their placeholders still agree and the fault
    /// left to find is the number of placeholders.
    /// </summary>
    private static void SetText(JsonObject d, string key, string value)
    {
        ShippedConfig.Set(d, "en", ShippedConfig.TextRow(d, "en", key), "value", value);
        ShippedConfig.Set(d, "zh", ShippedConfig.TextRow(d, "zh", key), "value", value);
    }
}
