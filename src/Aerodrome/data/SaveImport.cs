namespace Aerodrome.Data;

/// <summary>
/// What an import text held: a record read with the game's own loader into a copy (the running record is not
/// touched), or why it was refused. The summary fields are what the confirmation shows.
/// </summary>
public sealed class SaveImport
{
    private SaveImport(GameData? record, SaveImportRefusal refusal, string? reason)
    {
        Record = record;
        Refusal = refusal;
        Reason = reason;
    }

    /// <summary>The imported record, or null when refused.</summary>
    public GameData? Record { get; }

    public SaveImportRefusal Refusal { get; }

    /// <summary>Why, for the log (never a key).</summary>
    public string? Reason { get; }

    public bool Accepted => Record != null;

    public string PlayerName => Record?.m_userName ?? "";

    public int PlaneLevel => Record?.m_planeMaxLevel ?? 0;

    public BigNumber Gold => Record?.m_gold ?? new BigNumber();

    /// <summary>When the save was last written: its save time.</summary>
    public DateTime LastPlayed => Record?.m_last_login_time ?? DateTime.MinValue;

    internal static SaveImport Of(GameData record) => new(record, SaveImportRefusal.None, null);

    internal static SaveImport Refused(SaveImportRefusal refusal, string reason) => new(null, refusal, reason);
}
