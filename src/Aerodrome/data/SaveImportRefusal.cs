namespace Aerodrome.Data;

/// <summary>Why an imported save was refused; the current save is untouched in every case.</summary>
public enum SaveImportRefusal
{
    None,

    /// <summary>No text at all (an empty clipboard, an empty file, no export file in the data folder).</summary>
    Empty,

    /// <summary>Not an export (or save file) text, cut short, or changed on its way.</summary>
    Damaged,

    /// <summary>Whole and unchanged, but sealed under a save key this game does not have.</summary>
    OtherKey,

    /// <summary>It opens, but is not a whole save document of this game.</summary>
    NotASave,

    /// <summary>A whole save document with values the game cannot hold (levels beyond the tables, negative amounts, times in the future).</summary>
    ImpossibleValues,

    /// <summary>The current save could not be backed up, so nothing was replaced.</summary>
    BackupFailed,
}
