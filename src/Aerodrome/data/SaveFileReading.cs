namespace Aerodrome.Data;

/// <summary>What reading one save file gave: a record, or why there is none.</summary>
internal sealed class SaveFileReading
{
    public required string Name { get; init; }

    public GameData? Record { get; init; }

    public SaveFileCondition Condition { get; set; }

    /// <summary>Why the file gave no record, for the log (never the key itself).</summary>
    public string? Reason { get; set; }

    /// <summary>There is a file, and it gave no record: it must not be overwritten.</summary>
    public bool IsUnreadable => Condition is not (SaveFileCondition.Loaded or SaveFileCondition.Missing);
}

internal enum SaveFileCondition
{
    Loaded,
    Missing,

    /// <summary>The file is there but cannot be read (permissions, a folder of that name, an I/O error).</summary>
    CannotRead,

    /// <summary>The file reads, but its envelope or document is broken.</summary>
    Damaged,

    /// <summary>Whole cipher blocks that the key in use does not open: another key, or damage inside them.</summary>
    Undeciphered,

    /// <summary>Written with another key: another known key opens it, or neither file deciphers.</summary>
    OtherKey,
}
