namespace Aerodrome.Data;

/// <summary>What the player is told about the files in the data folder.</summary>
public enum FileNoticeKind
{
    /// <summary>The save could not be written; the game goes on with its record in memory.</summary>
    SaveFailed,

    /// <summary>An unreadable save was moved aside and a new game started.</summary>
    SaveUnreadable,

    /// <summary>The save key does not open the save; it was moved aside and a new game started.</summary>
    SaveKeyWrong,

    /// <summary>A screenshot could not be written.</summary>
    ScreenshotFailed,
}

/// <summary>One notice: its kind and the folder (or file) it names.</summary>
public readonly record struct FileNotice(FileNoticeKind Kind, string Place);
