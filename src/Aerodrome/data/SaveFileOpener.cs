using System.Text;

namespace Aerodrome.Data;

/// <summary>
/// Reads one save file into a copy of the record, or says why it cannot: missing, unreadable, damaged, or sealed
/// under another key (named by the setting it came from when another known key opens it).
/// </summary>
internal sealed class SaveFileOpener(FileManager files, SaveKeyChoice keys)
{
    /// <summary>A copy of <paramref name="current"/> with the file read into it, or why there is none.</summary>
    public SaveFileReading Read(string name, GameData current)
    {
        byte[]? bytes = files.TryRead(name, out bool missing, out string? error);
        if (bytes == null)
        {
            return new SaveFileReading
            {
                Name = name,
                Condition = missing ? SaveFileCondition.Missing : SaveFileCondition.CannotRead,
                Reason = error,
            };
        }

        string text = Encoding.UTF8.GetString(bytes);
        using var document = SaveEnvelope.TryOpen(text, keys.Key, out SaveEnvelopeFault fault, out string? reason);
        if (document == null)
        {
            if (fault != SaveEnvelopeFault.DoesNotDecipher)
            {
                return new SaveFileReading { Name = name, Condition = SaveFileCondition.Damaged, Reason = reason };
            }

            string? opensWith = WhichKeyOpens(text);
            return new SaveFileReading
            {
                Name = name,
                Condition = opensWith != null ? SaveFileCondition.OtherKey : SaveFileCondition.Undeciphered,
                Reason = opensWith != null
                    ? "it opens with " + opensWith + ", but " + keys.Source + " is in use"
                    : "it does not decipher with " + keys.Source,
            };
        }

        try
        {
            GameData copy = current.CloneForLoading();
            SaveDocumentReader.Read(document.RootElement, copy);
            return new SaveFileReading { Name = name, Record = copy, Condition = SaveFileCondition.Loaded };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new SaveFileReading { Name = name, Condition = SaveFileCondition.Damaged, Reason = e.Message };
        }
    }

    /// <summary>The source of another known key that opens the text, or null; the keys themselves never reach the log.</summary>
    private string? WhichKeyOpens(string text)
    {
        foreach ((string source, byte[] key) in keys.Others)
        {
            using var document = SaveEnvelope.TryOpen(text, key, out _, out _);
            if (document != null)
            {
                return source;
            }
        }

        return null;
    }

    /// <summary>The record saved later; the first one when both hold the same save time.</summary>
    public static GameData? Newer(GameData? first, GameData? second)
    {
        if (first == null || second == null)
        {
            return first ?? second;
        }

        bool secondIsNewer = second.m_offline_time != first.m_offline_time
            ? second.m_offline_time > first.m_offline_time
            : second.m_last_login_time > first.m_last_login_time;
        return secondIsNewer ? second : first;
    }
}
