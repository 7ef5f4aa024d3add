using System.Text;

namespace Aerodrome.UI;

/// <summary>
/// How long a player name may be: each character costs 1 unit when its code is below 128 and 3 units otherwise
/// (a Chinese character takes about the room of three Latin letters), and a name stops before the character
/// that would take it over the limit. A character outside the basic plane (an emoji, a rare CJK character) is
/// one character, never cut in half.
/// </summary>
public static class PlayerNameRule
{
    public const int AsciiUnits = 1;
    public const int OtherUnits = 3;

    /// <summary>The longest start of <paramref name="name"/> that costs at most <paramref name="maxUnits"/>, and what it costs.</summary>
    public static string Cut(string name, int maxUnits, out int units)
    {
        units = 0;
        int end = 0;
        foreach (Rune rune in name.EnumerateRunes())
        {
            int cost = rune.Value < 128 ? AsciiUnits : OtherUnits;
            if (units + cost > maxUnits)
            {
                return name[..end];
            }

            units += cost;
            end += rune.Utf16SequenceLength;
        }

        return name;
    }
}
