/*
 * Runs the generator from text files to finished tables. Run loads and compares both languages,
 * designs the economy, fits the calibration, and then builds and simulates the final tables.
 * TablesOf serves both the fitting and the final build, so both work on documents of the same
 * make-up. Results are only returned; Run itself writes no file.
 */
using Aerodrome.ContentGen.Document;
using Aerodrome.ContentGen.Economy;
using Aerodrome.ContentGen.Simulation;
using Aerodrome.ContentGen.Tables;
using Aerodrome.ContentGen.Texts;

namespace Aerodrome.ContentGen;

/// <summary>Everything one generator run produces: the designed and fitted economy, its simulations and the document's tables.</summary>
public sealed class ContentBuild
{
    public required EconomyDesign Design { get; init; }
    public required Calibration Calibration { get; init; }
    /// <summary>
    /// Computed from the same design and calibration as the tables, so these rows match what the
    /// document holds.
    /// </summary>
    public required IReadOnlyList<PlaneLevelDesign> Planes { get; init; }
    public required IReadOnlyList<UserLevelDesign> Users { get; init; }
    public required IReadOnlyList<BuffDesign> Buffs { get; init; }
    public required SimulationSuite Simulations { get; init; }
    public required IReadOnlyList<ConfigTable> Tables { get; init; }
    /// <summary>
    /// The Chinese catalogue is kept only as one of the Tables.
    /// </summary>
    public required TextCatalog English { get; init; }

    /// <summary>
    /// The folder must hold en.json and zh.json. Null parameters mean the defaults of
    /// EconomyParameters.
    /// </summary>
    public static ContentBuild Run(string textsFolder, EconomyParameters? parameters = null)
    {
        var en = TextCatalog.Load(Path.Combine(textsFolder, "en.json"), "en");
        var zh = TextCatalog.Load(Path.Combine(textsFolder, "zh.json"), "zh");
        // Any difference between the languages ends the run here, with all of them listed in one
        // exception, before any fitting starts.
        var problems = TextCatalog.Differences(en, zh);
        if (problems.Count > 0) throw new InvalidDataException("texts differ:\n" + string.Join("\n", problems));

        var design = new EconomyDesign(parameters ?? new EconomyParameters());
        // The callback turns a candidate calibration into a complete document, the same form the
        // final simulation reads.
        var calibration = Calibrator.Fit(design, c => ConfigDocumentWriter.Write(TablesOf(design, c, en, zh)));
        var tables = TablesOf(design, calibration, en, zh);
        return new ContentBuild
        {
            Design = design, Calibration = calibration, Planes = design.PlaneLevels(calibration), Users = design.UserLevels(calibration),
            Buffs = design.Buffs(), Simulations = SimulationSuite.Run(ConfigDocumentWriter.Write(tables)), Tables = tables, English = en,
        };
    }

    /// <summary>
    /// The list order is the order of the tables in the written document. Only the first two take
    /// the calibration: plane levels use its quick-buy levels, user levels its experience and gold.
    /// </summary>
    private static List<ConfigTable> TablesOf(EconomyDesign design, Calibration calibration, TextCatalog en, TextCatalog zh) =>
    [
        PlaneTables.PlaneLevel(design.PlaneLevels(calibration)),
        ProgressTables.UserLevel(design.UserLevels(calibration)),
        ProgressTables.EquipmentInfo(design.Buffs()),
        PlaneTables.PlaneTrail(EconomyParameters.PlaneLevels),
        ProgressTables.Units(),
        PlaneTables.RandomPlane(design.BoxDraws()),
        PlaneTables.FreeUpLevel(),
        RewardTables.FreeBonus(),
        RewardTables.Slots(),
        RewardTables.DayReward(),
        RewardTables.DayMission(),
        zh.ToTable(),
        en.ToTable(),
    ];
}
