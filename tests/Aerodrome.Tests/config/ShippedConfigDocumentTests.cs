/*
 * Reads the shipped document through the game's loaders and checks rules that span rows or tables:
 * unbroken level numbering, equal row counts and text keys that exist in both languages. The
 * constructor fills a ConfigDB, and each test loads the tables it needs from it through the Load
 * helper. xUnit creates a new instance of the class for each test, so the document is parsed again
 * each time and no state passes between tests.
 */
using Aerodrome.Config;

namespace Aerodrome.Tests.Config;

/// <summary>The document that ships with the game, read by the game's own loaders into fresh tables.</summary>
public class ShippedConfigDocumentTests
{
    private readonly ConfigDB _db = new();

    public ShippedConfigDocumentTests() => _db.InitializeWithDataJson(ConfigModule.ReadShippedDocument());

    /// <summary>
    /// Gives back a fresh table on each call, so loading the same table type twice in one test
    /// yields two independent objects.
    /// </summary>
    private T Load<T>(Action<T, ConfigDB> load) where T : new()
    {
        var table = new T();
        load(table, _db);
        return table;
    }

    [Fact]
    public void Level_keyed_tables_list_levels_from_1_without_gaps()
    {
        var planes = Load<PlaneLevelTable>((t, db) => t.Load(db));
        var users = Load<UserLevelTable>((t, db) => t.Load(db));
        var equipment = Load<EquipmentInfoTable>((t, db) => t.Load(db));
        var days = Load<DayRewardTable>((t, db) => t.Load(db));

        // An empty table would satisfy the numbering check below, because a range of zero numbers
        // equals an empty list.
        Assert.NotEmpty(planes.m_data);
        Assert.Equal(Enumerable.Range(1, planes.Count), planes.m_data.Select(r => r.m_level));
        Assert.Equal(Enumerable.Range(1, users.Count), users.m_data.Select(r => r.m_level));
        // Gold and discount buffs are numbered separately, each from 1, so they are checked as two
        // lists and not over the whole table.
        Assert.Equal(Enumerable.Range(1, equipment.m_data_gold.Count), equipment.m_data_gold.Select(r => r.m_level));
        Assert.Equal(Enumerable.Range(1, equipment.m_data_discount.Count), equipment.m_data_discount.Select(r => r.m_level));
        Assert.Equal(Enumerable.Range(1, days.Count), days.m_data.Select(r => r.m_day));
    }

    [Fact]
    public void Per_plane_level_tables_cover_every_plane_level()
    {
        var planes = Load<PlaneLevelTable>((t, db) => t.Load(db));
        // Trails and box draws are compared with the plane levels by row count, so adding a plane
        // level means adding a row to both tables.
        Assert.Equal(planes.Count, Load<PlaneTrailTable>((t, db) => t.Load(db)).Count);
        Assert.Equal(planes.Count, Load<RandomPlaneTable>((t, db) => t.Load(db)).Count);
    }

    [Fact]
    public void Every_other_table_loads()
    {
        Assert.NotEmpty(Load<UnitsTable>((t, db) => t.Load(db)).m_data);
        Assert.True(Load<FreeUpLevelTable>((t, db) => t.Load(db)).Count >= FreeUpLevelTable.RequiredRows);
        Assert.NotEmpty(Load<FreeBonusTable>((t, db) => t.Load(db)).m_data);
        Assert.NotEmpty(Load<SlotsTable>((t, db) => t.Load(db)).m_data);
        Assert.NotEmpty(Load<DayMissionTable>((t, db) => t.Load(db)).m_data);
    }

    [Fact]
    public void Both_languages_hold_every_text_key_the_tables_name()
    {
        var texts = Load<LanguageTable>((t, db) => t.Load(db));
        var zh = texts.m_data[SystemLanguage.ChineseSimplified];
        var en = texts.m_data[SystemLanguage.English];
        // Equal key sets in both languages let the last check look in English alone.
        Assert.Equal(en.Keys.Order(), zh.Keys.Order());

        var named = Load<PlaneLevelTable>((t, db) => t.Load(db)).m_data.Select(r => r.m_languageId)
            .Concat(Load<DayRewardTable>((t, db) => t.Load(db)).m_data.SelectMany(r => new[] { r.m_languageTitle, r.m_language }))
            .Concat(Load<DayMissionTable>((t, db) => t.Load(db)).m_data.Select(r => r.m_languageid))
            .Where(key => key.Length > 0)
            .Distinct();
        Assert.DoesNotContain(named, key => !en.ContainsKey(key));
    }
}
