using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.Config;

/// <summary>
/// Reads the configuration document into the game tables at start-up. A document that is not valid, or that
/// lacks a table or column the game reads, throws <see cref="ConfigException"/> and the start-up stops.
/// </summary>
public sealed class ConfigModule : Singleton<ConfigModule>
{
    /// <summary>Path of the configuration document below the game's folder.</summary>
    public static readonly string DocumentPath = Path.Combine("assets", "config", "config.json");

    /// <summary>Where <see cref="Load()"/> gets the document text: the resource centre's copy (<see cref="HeldDocument"/>).</summary>
    public Func<string> DocumentSource { get; set; } = HeldDocument;

    /// <summary>
    /// The document the resource centre holds, read once when the first scene made it; only a process without
    /// a resource centre (a tool, a test) reads the shipped file.
    /// </summary>
    public static string HeldDocument() =>
        ResourcesCenter.Instance is { m_configs.Length: > 0 } resources ? resources.m_configs : ReadShippedDocument();

    /// <summary>The document shipped beside the program.</summary>
    /// <exception cref="ConfigException">The file is missing or unreadable.</exception>
    public static string ReadShippedDocument()
    {
        var path = Path.Combine(AppContext.BaseDirectory, DocumentPath);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException($"the document {path} cannot be read ({e.Message})", inner: e);
        }
    }

    public void Load() => Load(DocumentSource());

    /// <summary>Parses <paramref name="document"/> and loads every table, in the order the game relies on.</summary>
    public void Load(string document)
    {
        var db = new ConfigDB();
        db.InitializeWithDataJson(document);
        UserLevelTable.Instance().Load(db);
        PlaneLevelTable.Instance().Load(db);
        EquipmentInfoTable.Instance().Load(db);
        PlaneTrailTable.Instance().Load(db);
        UnitsTable.Instance().Load(db);
        RandomPlaneTable.Instance().Load(db);
        LanguageTable.Instance().Load(db);
        FreeUpLevelTable.Instance().Load(db);
        FreeBonusTable.Instance().Load(db);
        SlotsTable.Instance().Load(db);
        DayRewardTable.Instance().Load(db);
        DayMissionTable.Instance().Load(db);
    }
}
