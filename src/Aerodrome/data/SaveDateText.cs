using System.Globalization;

namespace Aerodrome.Data;

/// <summary>
/// The one text form of the save file's local dates and times: culture-independent and exact to the tick,
/// so a saved time reads back as the very same time on any machine.
/// </summary>
public static class SaveDateText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss.fffffff";

    public static string Write(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime value) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
