namespace Aerodrome.App;

/// <summary>
/// One game per data folder. Two games over one folder would each write the save over the other's, and the
/// slower would win. The first one holds an operating-system lock on "aerodrome.lock" for its whole life; the
/// lock dies with the process, so a crash leaves a file behind but nothing that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "aerodrome.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>Another process holds the folder: the caller must leave every file in it alone.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>Why the folder could not be locked at all (a read-only folder, say); the game then runs unlocked.</summary>
    public string? Unlockable { get; private init; }

    /// <summary>Takes the lock of <paramref name="folder"/>, which must exist. Opening the file changes nothing in it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(null) { Unlockable = e.Message };
        }
        catch (IOException e) when (IsLockedElsewhere(e))
        {
            // The file is open without sharing elsewhere: another game has the folder.
            return new DataFolderLock(null) { HeldElsewhere = true };
        }
        catch (IOException e)
        {
            // A read-only file system, say: no other game holds the folder, this one just cannot lock it.
            return new DataFolderLock(null) { Unlockable = e.Message };
        }
    }

    /// <summary>
    /// The lock refused because another process holds it: "would block" from the lock call on Linux (11) and
    /// macOS (35), a sharing or lock violation on Windows.
    /// </summary>
    private static bool IsLockedElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => _stream?.Dispose();
}
