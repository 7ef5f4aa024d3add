namespace Aerodrome.Data;

/// <summary>How amounts of gold are written on screen.</summary>
public enum AmountNotation
{
    /// <summary>The game's own unit names after a grouped mantissa (1,234K).</summary>
    Units,

    /// <summary>One digit before the point and a power of ten (1.23e45).</summary>
    Scientific,

    /// <summary>One to three digits before the point and a power of ten divisible by three (123.4e42).</summary>
    Engineering,

    /// <summary>Spoken number names of the current language (1.23 million, 1.23 百万).</summary>
    Names,
}
