/*
 * Runs ConfigModule over a complete sample document and over damaged ones. A good load must fill
 * the table singletons and the unit names, and must be repeatable; a missing table must stop it at
 * a fixed place in the load order. Each test gets its own TestGame, because xUnit creates a new
 * instance of the class per test, so the singletons filled by one test are not met by the next.
 */
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

/// <summary>The configuration module loading a game's tables.</summary>
public class ConfigModuleTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    [Fact]
    public void Load_fills_every_table_singleton_and_the_unit_names()
    {
        try
        {
            ConfigModule.Instance().Load(new SampleConfig().Build());

            Assert.Equal(2, UserLevelTable.Instance().Count);
            Assert.Equal(2, PlaneLevelTable.Instance().Count);
            Assert.Equal(2, EquipmentInfoTable.Instance().m_data_gold.Count);
            Assert.Equal(2, PlaneTrailTable.Instance().Count);
            Assert.Equal(3, UnitsTable.Instance().Count);
            Assert.Equal(2, RandomPlaneTable.Instance().Count);
            Assert.Equal("你好", LanguageTable.Instance().GetText("hello", SystemLanguage.ChineseSimplified));
            Assert.Equal(6, FreeUpLevelTable.Instance().Count);
            Assert.Equal(2, FreeBonusTable.Instance().Count);
            Assert.Equal(2, SlotsTable.Instance().Count);
            Assert.Equal(2, DayRewardTable.Instance().Count);
            Assert.Equal(3, DayMissionTable.Instance().m_data_dic.Count);
            Assert.Equal("M", BigNumberUnitNames.Get(2));

            // A second load must replace the rows, not add to them: PlaneLevel still counts 2, not
            // 4.
            ConfigModule.Instance().Load(new SampleConfig().Build());
            Assert.Equal(2, PlaneLevelTable.Instance().Count);
        }
        finally
        {
            // Load also set the unit names, which are emptied here even when an assertion above
            // fails.
            BigNumberUnitNames.Set([]);
        }
    }

    /// <summary>
    /// Each pair holds two neighbours in the load order, and together the pairs chain all the
    /// tables from UserLevel to DayMission. Swapping two neighbours in the module makes the error
    /// name the later one and fails that pair.
    /// </summary>
    [Theory]
    // When two tables are missing, the error names the one loaded first.
    [InlineData("UserLevel", "PlaneLevel")]
    [InlineData("PlaneLevel", "EquipmentInfo")]
    [InlineData("EquipmentInfo", "PlaneTrail")]
    [InlineData("PlaneTrail", "Units")]
    [InlineData("Units", "RandomPlane")]
    [InlineData("RandomPlane", "zh")]
    [InlineData("zh", "en")]
    [InlineData("en", "FreeUpLevel")]
    [InlineData("FreeUpLevel", "FreeBonus")]
    [InlineData("FreeBonus", "Slots")]
    [InlineData("Slots", "DayReward")]
    [InlineData("DayReward", "DayMission")]
    public void Tables_load_in_the_fixed_order(string earlier, string later)
    {
        var document = new SampleConfig().Without(earlier).Without(later).Build();
        using var log = new GameLogCapture();

        var e = Assert.Throws<ConfigException>(() => new ConfigModule().Load(document));
        Assert.Equal(earlier, e.Table);
        // A single line shows that the load stopped at the first gap and did not go on to look for
        // the later table.
        Assert.Equal(new[] { "config file not find " + earlier }, log.ErrorLines);
    }

    [Fact]
    public void Unreadable_document_file_stops_with_a_configuration_error()
    {
        // Load without an argument takes its document from DocumentSource, so a source that throws
        // stands for an unreadable file.
        var module = new ConfigModule { DocumentSource = () => throw new ConfigException("the document cannot be read") };
        // Assert.Throws wants this exact type, so the error must come through without being
        // wrapped in another.
        Assert.Throws<ConfigException>(() => module.Load());
    }
}
