using System.Text;
using System.Text.Json;

namespace Aerodrome.Data;

/// <summary>
/// The save file's envelope around the document: UTF-8 JSON, enciphered with XXTEA under the save key, written as
/// standard Base64 text (with "=" padding, no line breaks).
/// </summary>
public static class SaveEnvelope
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Seal(byte[] document, byte[] key)
    {
        byte[] enciphered = XXTEAUtils.Encrypt(document, key)
            ?? throw new InvalidOperationException("An empty save document cannot be sealed.");
        return Convert.ToBase64String(enciphered);
    }

    /// <summary>The JSON document inside <paramref name="text"/>; throws when any layer is broken.</summary>
    public static JsonDocument Open(string text, byte[] key)
    {
        JsonDocument? document = TryOpen(text, key, out SaveEnvelopeFault fault, out string? reason);
        return document ?? throw new SaveFormatException(reason ?? fault.ToString());
    }

    /// <summary>
    /// The JSON document inside <paramref name="text"/>, or null with the layer that broke. A file whose Base64 and
    /// cipher blocks are whole but whose deciphered length does not fit was almost surely sealed under another key
    /// (damage inside it looks the same, which only a second file or another key can tell apart).
    /// </summary>
    public static JsonDocument? TryOpen(string text, byte[] key, out SaveEnvelopeFault fault, out string? reason)
    {
        byte[] enciphered;
        try
        {
            enciphered = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return Fail(SaveEnvelopeFault.Broken, "the file is not Base64 text", out fault, out reason);
        }

        if (enciphered.Length == 0)
        {
            return Fail(SaveEnvelopeFault.Broken, "the file is empty", out fault, out reason);
        }

        if (enciphered.Length % 4 != 0 || enciphered.Length < 8)
        {
            return Fail(SaveEnvelopeFault.Broken, "the cipher text is cut short", out fault, out reason);
        }

        byte[]? document = XXTEAUtils.Decrypt(enciphered, key);
        if (document == null)
        {
            return Fail(SaveEnvelopeFault.DoesNotDecipher, "the cipher text does not decipher with this key", out fault, out reason);
        }

        try
        {
            JsonDocument parsed = JsonDocument.Parse(StrictUtf8.GetString(document));
            fault = SaveEnvelopeFault.None;
            reason = null;
            return parsed;
        }
        catch (Exception e) when (e is DecoderFallbackException or ArgumentException or JsonException)
        {
            return Fail(SaveEnvelopeFault.Broken, "the deciphered document is not JSON text", out fault, out reason);
        }
    }

    private static JsonDocument? Fail(SaveEnvelopeFault kind, string why, out SaveEnvelopeFault fault, out string? reason)
    {
        fault = kind;
        reason = why;
        return null;
    }
}
