namespace Aerodrome.Data;

/// <summary>Where a save file's envelope broke when it was opened.</summary>
public enum SaveEnvelopeFault
{
    None,

    /// <summary>Not Base64, empty, cut short, or a deciphered document that is not JSON: the file is damaged.</summary>
    Broken,

    /// <summary>Whole cipher blocks that do not decipher under the key: another key, or damage inside the blocks.</summary>
    DoesNotDecipher,
}
