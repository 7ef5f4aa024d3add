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
        byte[] enciphered = Convert.FromBase64String(text);
        if (enciphered.Length == 0)
        {
            throw new SaveFormatException("the file is empty");
        }

        byte[] document = XXTEAUtils.Decrypt(enciphered, key)
            ?? throw new SaveFormatException("the cipher text is malformed");
        return JsonDocument.Parse(StrictUtf8.GetString(document));
    }
}
