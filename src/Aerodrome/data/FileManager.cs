using System.Text;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// File access relative to the game's data folder (the documents folder). Writes never destroy the file they
/// replace: the bytes go to a temporary file beside it, are flushed to the disk, and only then is the temporary
/// file renamed over the old one, so a full disk or a crash leaves either the old file or the new one, never a
/// broken one.
/// </summary>
public sealed class FileManager
{
    private const string TemporarySuffix = ".tmp";

    public readonly string m_path;

    /// <param name="path">The data folder; it is created when missing.</param>
    public FileManager(string path)
    {
        m_path = path;
        GameLog.Info("FileDocumentsManager initialize");
        GameLog.Info("FileDocumentsManager platform:" + PlatformName);
        GameLog.Info("FileDocumentsManager path:" + m_path);
        try
        {
            Directory.CreateDirectory(m_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GameLog.Error("error " + e.Message);
        }
    }

    /// <summary>
    /// Opens a new file for writing (replacing any file of that name). A seam for tests that make the disk fail;
    /// the default is a plain file stream.
    /// </summary>
    public Func<string, Stream> CreateFile { get; set; } =
        path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Reads a whole file. A seam for tests that make a file unreadable; the default reads it from the disk.</summary>
    public Func<string, byte[]> ReadFile { get; set; } = File.ReadAllBytes;

    /// <summary>Renames a file without replacing any. A seam for tests of a folder that refuses the rename.</summary>
    public Action<string, string> MoveFile { get; set; } = static (from, to) => File.Move(from, to, overwrite: false);

    public string GetPath(string name) => m_path + "/" + name;

    public string GetPath(string category, string name) => m_path + "/" + category + "/" + name;

    public bool CheckPath(string name) => File.Exists(GetPath(name));

    public bool CheckPath(string category, string name) => File.Exists(GetPath(category, name));

    public void Delete(string name) => DeleteQuietly(GetPath(name));

    public void Delete(string category, string name) => DeleteQuietly(GetPath(category, name));

    public byte[]? Read(string name) => ReadQuietly(GetPath(name));

    public byte[]? Read(string category, string name) => ReadQuietly(GetPath(category, name));

    /// <summary>The file as UTF-8 text; on any error logs "error " and the reason and returns null.</summary>
    public string? ReadText(string name)
    {
        try
        {
            return Encoding.UTF8.GetString(File.ReadAllBytes(GetPath(name)));
        }
        catch (Exception e) when (IsFileError(e))
        {
            GameLog.Error("error " + e.Message);
            return null;
        }
    }

    public string? ReadText(string category, string name)
    {
        byte[]? bytes = Read(category, name);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Replaces the file with <paramref name="data"/>; on any error logs "error " and the reason and returns false.</summary>
    public bool Write(string name, byte[] data)
    {
        if (TryWrite(name, data, out string? error))
        {
            return true;
        }

        GameLog.Error("error " + error);
        return false;
    }

    public bool WriteText(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the folder <paramref name="category"/> when missing, then writes; false on any error, no message.</summary>
    public bool Write(string category, string name, byte[] data)
    {
        try
        {
            Directory.CreateDirectory(m_path + "/" + category);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return false;
        }

        return TryReplace(GetPath(category, name), data, out _);
    }

    public bool Write(string category, string name, string text) => Write(category, name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The bytes of the file, or null: <paramref name="missing"/> when there is no such file, else
    /// <paramref name="error"/> says why it could not be read. Nothing is logged.
    /// </summary>
    internal byte[]? TryRead(string name, out bool missing, out string? error)
    {
        missing = false;
        error = null;
        string path = GetPath(name);
        try
        {
            return ReadFile(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            missing = true;
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    /// <summary>Whether a file can be made in the data folder now; <paramref name="error"/> says why not.</summary>
    internal bool CanWrite(out string? error)
    {
        string probe = GetPath(".write-probe-" + Environment.ProcessId + TemporarySuffix);
        try
        {
            using (CreateFile(probe))
            {
            }

            DeleteQuietly(probe);
            error = null;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// Renames the file to "<c>stem-unreadable-stamp.ext</c>" beside it (a number is added when that name is
    /// taken), so nothing written later replaces it. The new name, or null with <paramref name="error"/>.
    /// </summary>
    internal string? TryMoveAside(string name, DateTime stamp, out string? error) =>
        TryMoveAside(name, "unreadable", stamp, out error);

    /// <summary>As <see cref="TryMoveAside(string, DateTime, out string?)"/>, the new name telling <paramref name="why"/>.</summary>
    internal string? TryMoveAside(string name, string why, DateTime stamp, out string? error)
    {
        string stem = Path.GetFileNameWithoutExtension(name) + "-" + why + "-" + stamp.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(name);
        try
        {
            for (int n = 0; n < 1000; n++)
            {
                string aside = stem + (n == 0 ? "" : "-" + n) + extension;
                if (!File.Exists(GetPath(aside)))
                {
                    MoveFile(GetPath(name), GetPath(aside));
                    error = null;
                    return aside;
                }
            }

            error = "every name for it is taken";
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    /// <summary>Replaces the file with <paramref name="data"/> without logging; <paramref name="error"/> tells why it failed.</summary>
    internal bool TryWrite(string name, byte[] data, out string? error) => TryReplace(GetPath(name), data, out error);

    /// <summary>Copies one file over another without logging; <paramref name="error"/> tells why it failed.</summary>
    internal bool TryResave(string oldname, string newname, out string? error)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(GetPath(oldname));
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.Message;
            return false;
        }

        return TryReplace(GetPath(newname), data, out error);
    }

    private bool TryReplace(string path, byte[] data, out string? error)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (Stream stream = CreateFile(temporary))
            {
                stream.Write(data, 0, data.Length);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }

            File.Move(temporary, path, overwrite: true);
            error = null;
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            DeleteQuietly(temporary);
            error = e.Message;
            return false;
        }
    }

    private static byte[]? ReadQuietly(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return null;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or System.Security.SecurityException;

    private static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsLinux() ? "Linux" : "Other";
}
