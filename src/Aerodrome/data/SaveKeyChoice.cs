namespace Aerodrome.Data;

/// <summary>
/// The save key in use, where it came from, and the other keys this machine knows of (the build key, the other
/// setting). The others are never used to write; they only let the loader say that a save was sealed under one
/// of them rather than damaged.
/// </summary>
public sealed class SaveKeyChoice
{
    public SaveKeyChoice(byte[] key, string source, IReadOnlyList<(string Source, byte[] Key)> others)
    {
        Key = key;
        Source = source;
        Others = others;
    }

    public byte[] Key { get; }

    /// <summary>Where the key came from, for log lines: the variable, the settings file or the build.</summary>
    public string Source { get; }

    public IReadOnlyList<(string Source, byte[] Key)> Others { get; }

    /// <summary>The build key alone, with nothing else known.</summary>
    public static SaveKeyChoice BuildOnly(byte[] key) => new(key, SaveKeySetting.BuildSource, []);
}
