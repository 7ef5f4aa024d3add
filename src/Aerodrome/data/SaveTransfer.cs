using System.Collections.Immutable;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Aerodrome.Contracts;
using Aerodrome.Platform;

namespace Aerodrome.Data;

/// <summary>
/// Export and import of the player's save as one line of text: the save document sealed as the save file is
/// (XXTEA under the save key, Base64), behind a tag and followed by a check of the text, so damage on the way
/// (a cut paste, a changed character) is told apart from a save sealed under another key. A bare save file's
/// text imports too. An import is read with the game's own loader into a copy and checked whole before anything
/// changes; only <see cref="Apply"/> backs up the current save and takes the import.
/// </summary>
public sealed class SaveTransfer
{
    /// <summary>Starts every export line.</summary>
    public const string Tag = "AERODROME1:";

    /// <summary>Export files in the data folder: this prefix, the date and time, ".txt".</summary>
    public const string ExportFilePrefix = "aerodrome-save-";
    public const string ExportFileExtension = ".txt";

    /// <summary>Backups of the replaced save: this prefix, the date and time, ".dat".</summary>
    public const string BackupFilePrefix = "data-before-import-";

    private const int CheckLength = 8;

    // Keys every save this game writes carries; a document without them is not a whole save.
    private static readonly ImmutableArray<string> RequiredKeys =
    [
        "ranking", "username", "gold_number", "gold_units", "allgold_number", "allgold_units", "diamond",
        "userLevel", "planeMaxLevel", "offline_time", "last_login_time", "buyPlaneList",
    ];

    private readonly GameDataFile m_file;

    public SaveTransfer(GameDataFile file) => m_file = file;

    /// <summary>The record as one export line, sealed under the save key in use.</summary>
    public string Export(GameData data)
    {
        string sealedText = SaveEnvelope.Seal(SaveDocumentWriter.Write(data), m_file.Keys.Key);
        return Tag + sealedText + ":" + Check(sealedText);
    }

    /// <summary>
    /// Writes the export line to a new dated file in the data folder; the file's name, or null with
    /// <paramref name="error"/>.
    /// </summary>
    public string? ExportToFile(GameData data, out string? error)
    {
        string stamp = m_file.Clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = FreeName(ExportFilePrefix + stamp, ExportFileExtension);
        return m_file.Files.TryWrite(name, Encoding.UTF8.GetBytes(Export(data)), out error) ? name : null;
    }

    /// <summary>
    /// The newest export file in the data folder (by the date and time in its name), or null. Only names of the
    /// game's own export form are considered, so nothing outside the data folder is ever read.
    /// </summary>
    public string? NewestExportFile()
    {
        try
        {
            return Directory.EnumerateFiles(m_file.Files.m_path, ExportFilePrefix + "*" + ExportFileExtension)
                .Select(Path.GetFileName)
                .Where(name => name != null && IsExportName(name))
                .OrderByDescending(name => name, StringComparer.Ordinal)
                .FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("import: the data folder cannot be listed (" + e.Message + ")");
            return null;
        }
    }

    /// <summary>True for a name the game gives its export files: the prefix, digits and dashes, the extension.</summary>
    public static bool IsExportName(string name)
    {
        if (!name.StartsWith(ExportFilePrefix, StringComparison.Ordinal) || !name.EndsWith(ExportFileExtension, StringComparison.Ordinal))
        {
            return false;
        }

        ReadOnlySpan<char> middle = name.AsSpan(ExportFilePrefix.Length, name.Length - ExportFilePrefix.Length - ExportFileExtension.Length);
        if (middle.Length == 0)
        {
            return false;
        }

        foreach (char c in middle)
        {
            if (!char.IsAsciiDigit(c) && c != '-')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Reads the export file <paramref name="name"/> of the data folder (a name of the export form only).</summary>
    public SaveImport ReadFile(string? name)
    {
        if (name == null || !IsExportName(name))
        {
            return SaveImport.Refused(SaveImportRefusal.Empty, "no export file in the data folder");
        }

        byte[]? bytes = m_file.Files.TryRead(name, out _, out string? error);
        if (bytes == null)
        {
            return SaveImport.Refused(SaveImportRefusal.Empty, "the export file cannot be read (" + error + ")");
        }

        return Read(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Reads an export line (or a save file's text) into a copy, checked as the loader checks a save.</summary>
    public SaveImport Read(string? text)
    {
        string compact = WithoutWhitespace(text ?? "");
        if (compact.Length == 0)
        {
            return SaveImport.Refused(SaveImportRefusal.Empty, "the text is empty");
        }

        bool checkedWhole = false;
        string sealedText = compact;
        if (compact.StartsWith(Tag, StringComparison.Ordinal))
        {
            string rest = compact[Tag.Length..];
            int colon = rest.LastIndexOf(':');
            if (colon < 0 || rest.Length - colon - 1 != CheckLength || rest[(colon + 1)..] != Check(rest[..colon]))
            {
                return SaveImport.Refused(SaveImportRefusal.Damaged, "the export text is cut short or changed");
            }

            sealedText = rest[..colon];
            checkedWhole = true;
        }

        using JsonDocument? document = Open(sealedText, checkedWhole, out SaveImport? refused);
        if (document == null)
        {
            return refused!;
        }

        foreach (string key in RequiredKeys)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(key, out _))
            {
                return SaveImport.Refused(SaveImportRefusal.NotASave, "the document lacks \"" + key + "\"");
            }
        }

        GameData record = FreshRecord();
        try
        {
            SaveDocumentReader.Read(document.RootElement, record);
        }
        catch (SaveFormatException e)
        {
            return SaveImport.Refused(SaveImportRefusal.NotASave, e.Message);
        }

        string? impossible = FindImpossibleValue(record);
        return impossible != null
            ? SaveImport.Refused(SaveImportRefusal.ImpossibleValues, impossible)
            : SaveImport.Of(record);
    }

    /// <summary>
    /// Takes an accepted import into <paramref name="current"/>: the current record is first written to a dated
    /// backup file (refused, with nothing changed, when that fails), then the import replaces every field and is
    /// saved. The time since the import was made is not credited as time away. False when refused.
    /// </summary>
    public bool Apply(SaveImport import, GameData current, out string? backupName, out SaveImportRefusal refusal)
    {
        backupName = null;
        refusal = SaveImportRefusal.None;
        if (import.Record == null)
        {
            refusal = import.Refusal;
            return false;
        }

        m_file.Flush();
        DateTime now = m_file.Clock.LocalNow;
        string name = FreeName(BackupFilePrefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture), ".dat");
        byte[] backup = Encoding.UTF8.GetBytes(SaveEnvelope.Seal(SaveDocumentWriter.Write(current), m_file.Keys.Key));
        if (!m_file.Files.TryWrite(name, backup, out string? error))
        {
            GameLog.Error("import refused: the current save could not be backed up as " + name + " (" + error + ")");
            refusal = SaveImportRefusal.BackupFailed;
            return false;
        }

        GameData imported = import.Record.CloneForLoading();
        imported.m_offline_time = NetworkClock.GetLocalTime(m_file.Clock);
        current.TakeLoaded(imported);
        IGameDataHost host = m_file.Host;
        if (current.m_ranking == 0)
        {
            host.InitPlayerRank(current);
        }

        NewDayRules.NewDayCheck(current, now, host.DayRewardDays);
        current.m_statistics.CountPlayDay(now);
        current.Language = host.SystemLanguage;
        m_file.TrySave(current);
        GameLog.Info("import: the save of " + current.m_userName + " was loaded; the one before is kept as " + name);
        backupName = name;
        return true;
    }

    /// <summary>The document inside the sealed text, under the key in use or the build's key; else why not.</summary>
    private JsonDocument? Open(string sealedText, bool checkedWhole, out SaveImport? refused)
    {
        refused = null;
        JsonDocument? document = SaveEnvelope.TryOpen(sealedText, m_file.Keys.Key, out SaveEnvelopeFault fault, out string? reason);
        if (document != null)
        {
            return document;
        }

        if (fault == SaveEnvelopeFault.DoesNotDecipher)
        {
            // An export from a machine with the default key opens anywhere, whatever key is in use here.
            foreach ((_, byte[] key) in m_file.Keys.Others)
            {
                document = SaveEnvelope.TryOpen(sealedText, key, out _, out _);
                if (document != null)
                {
                    return document;
                }
            }

            // A text that passed its check is whole, so only another key can keep it shut.
            refused = SaveImport.Refused(checkedWhole ? SaveImportRefusal.OtherKey : SaveImportRefusal.Damaged,
                checkedWhole ? "the save was sealed under another key" : "the text does not open: another key, or damaged");
            return null;
        }

        refused = SaveImport.Refused(SaveImportRefusal.Damaged, reason ?? "the text is damaged");
        return null;
    }

    /// <summary>A record with the defaults to read the import into, so nothing of the running record leaks in.</summary>
    private GameData FreshRecord()
    {
        var record = new GameData();
        record.m_getPlaneCount.AddRange(new int[GameDataFile.PlaneCountSlots]);
        return record;
    }

    /// <summary>
    /// What the loader would correct in <paramref name="record"/>, or null: a save the loader would have to bring
    /// into range is not one the game wrote, and an import must be taken whole or not at all.
    /// </summary>
    private string? FindImpossibleValue(GameData record)
    {
        IGameDataHost host = m_file.Host;
        while (record.m_buyPlaneList.Count < host.PlaneLevelCount)
        {
            record.m_buyPlaneList.Add(0);
        }

        while (record.m_getPlaneCount.Count < GameDataFile.PlaneCountSlots)
        {
            record.m_getPlaneCount.Add(0);
        }

        var slots = new HashSet<int>();
        foreach (SavePlane plane in record.m_planeList)
        {
            if (plane.m_airportId < 0 || !slots.Add(plane.m_airportId))
            {
                return "two planes on slot " + plane.m_airportId + ", or a plane on no slot";
            }
        }

        byte[] before = SaveDocumentWriter.Write(record);
        GameData corrected = record.CloneForLoading();
        corrected.m_planeList = record.m_planeList.Select(p => new SavePlane
        {
            m_level = p.m_level,
            m_airportId = p.m_airportId,
            m_state = p.m_state,
            m_flydis = p.m_flydis,
            m_flytime = p.m_flytime,
        }).ToList();
        corrected.m_boxList = record.m_boxList.Select(b => new SaveBox
        {
            m_level = b.m_level,
            m_airportId = b.m_airportId,
            m_state = b.m_state,
            m_boxLevel = b.m_boxLevel,
        }).ToList();
        corrected.m_playerInfoList = record.m_playerInfoList.Select(r => new PlayerInfo
        {
            m_name = r.m_name,
            m_number = new BigNumber { m_number = r.m_number.m_number, m_units = r.m_number.m_units },
        }).ToList();
        corrected.m_buyPlaneList = new List<int>(record.m_buyPlaneList);
        corrected.m_getPlaneCount = new List<int>(record.m_getPlaneCount);
        corrected.m_dayRewardList = new List<int>(record.m_dayRewardList);
        SaveValueRanges.Apply(corrected, host.Limits, m_file.Clock.LocalNow, NetworkClock.GetLocalTime(m_file.Clock));
        return before.AsSpan().SequenceEqual(SaveDocumentWriter.Write(corrected))
            ? null
            : "values out of range (the log names them)";
    }

    private string FreeName(string stem, string extension)
    {
        for (int n = 0; n < 1000; n++)
        {
            string name = stem + (n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + extension;
            if (!m_file.Files.CheckPath(name))
            {
                return name;
            }
        }

        return stem + "-" + Guid.NewGuid().ToString("N") + extension;
    }

    private static string Check(string sealedText)
    {
        byte[] hash = SHA256.HashData(Encoding.ASCII.GetBytes(sealedText));
        return Convert.ToHexStringLower(hash.AsSpan(0, CheckLength / 2));
    }

    private static string WithoutWhitespace(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}
