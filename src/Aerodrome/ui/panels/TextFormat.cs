using System.Globalization;
using Aerodrome.Config;

namespace Aerodrome.UI;

/// <summary>Texts of the language table for the panels, with the key itself standing in for a missing text.</summary>
public static class TextFormat
{
    public static string Text(string key) => LanguageTable.Instance().GetText(key) ?? key;

    /// <summary>The text of <paramref name="key"/> with <paramref name="arg"/> in its {0} placeholder.</summary>
    public static string Format(string key, string arg)
    {
        string format = Text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arg);
        }
        catch (FormatException)
        {
            // A text without a usable placeholder still shows the value rather than breaking the screen.
            return format + " " + arg;
        }
    }
}
