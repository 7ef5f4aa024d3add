using System.Collections.Immutable;

namespace Aerodrome.Data;

/// <summary>
/// English names of 1000^(n + 1) for any n ≥ 1 in the short scale: million, billion, ... nonillion, decillion,
/// and past the Latin names the Conway–Wechsler construction (each group of three digits of n gives a prefix of
/// units, tens and hundreds joined by "illi", an empty group "nilli"), which names every power the big numbers
/// reach with a word that grows only with the number of digits of n.
/// </summary>
public static class IllionNames
{
    private static readonly ImmutableArray<string> Small = ["", "mi", "bi", "tri", "quadri", "quinti", "sexti", "septi", "octi", "noni"];
    private static readonly ImmutableArray<string> Units = ["", "un", "duo", "tre", "quattuor", "quinqua", "se", "septe", "octo", "nove"];
    private static readonly ImmutableArray<string> Tens =
        ["", "deci", "viginti", "triginta", "quadraginta", "quinquaginta", "sexaginta", "septuaginta", "octoginta", "nonaginta"];
    private static readonly ImmutableArray<string> Hundreds =
        ["", "centi", "ducenti", "trecenti", "quadringenti", "quingenti", "sescenti", "septingenti", "octingenti", "nongenti"];

    // Which changes of the unit's ending the next part asks for: s, x, m, n (Conway–Wechsler's marks).
    private static readonly ImmutableArray<string> TensMarks = ["", "n", "ms", "ns", "ns", "ns", "n", "n", "mx", ""];
    private static readonly ImmutableArray<string> HundredsMarks = ["", "nx", "n", "ns", "ns", "ns", "n", "n", "mx", ""];

    /// <summary>The name of 10^(3n + 3), e.g. 1 → "million", 10 → "decillion", 1000 → "millinillion".</summary>
    public static string Of(long n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        var groups = new List<int>(4);
        for (long rest = n; rest > 0; rest /= 1000)
        {
            groups.Insert(0, (int)(rest % 1000));
        }

        var name = new System.Text.StringBuilder(32);
        foreach (int group in groups)
        {
            name.Append(group == 0 ? "n" : Prefix(group));
            // Every prefix ends in a vowel that gives way to "illi"; the empty group is "n" + "illi".
            if (name.Length > 0 && name[^1] is 'a' or 'i')
            {
                name.Length--;
            }

            name.Append("illi");
        }

        name.Append("on");
        return name.ToString();
    }

    private static string Prefix(int group)
    {
        if (group < 10)
        {
            // Small groups keep their classical forms, alone and inside a compound (millimillion, not "unillion").
            return Small[group];
        }

        int unit = group % 10, ten = group / 10 % 10, hundred = group / 100;
        string marks = ten != 0 ? TensMarks[ten] : HundredsMarks[hundred];
        string unitPart = Units[unit];
        switch (unit)
        {
            case 3 when marks.Contains('s') || marks.Contains('x'):
                unitPart = "tres";
                break;
            case 6 when marks.Contains('s'):
                unitPart = "ses";
                break;
            case 6 when marks.Contains('x'):
                unitPart = "sex";
                break;
            case 7 or 9 when marks.Contains('m'):
                unitPart += "m";
                break;
            case 7 or 9 when marks.Contains('n'):
                unitPart += "n";
                break;
        }

        return unitPart + Tens[ten] + Hundreds[hundred];
    }
}
