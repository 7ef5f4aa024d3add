/*
 * Checks the duration and wheel label texts in English and simplified Chinese. Each case passes
 * its call to InLanguage, which loads the configuration, switches the language table for the
 * length of that call and then puts the earlier language back.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>Durations on the offline and UFO panels and the wheel read in the player's language, over the shipped texts.</summary>
public sealed class AwayTextTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    /// <summary>
    /// Two units are written and smaller ones dropped: 7500 is 2 hours and 5 minutes, "2h 05m", and
    /// the 59 seconds beyond 2 days 3 hours vanish. Minutes and seconds in second place take two
    /// digits, hours do not. A negative length reads as zero.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 450, "7m 30s")]
    [InlineData(SystemLanguage.English, 60, "1m 00s")]
    [InlineData(SystemLanguage.English, 7500, "2h 05m")]
    [InlineData(SystemLanguage.English, 2 * 86400 + 3 * 3600 + 59, "2d 3h")]
    [InlineData(SystemLanguage.English, -5, "0m 00s")]
    [InlineData(SystemLanguage.ChineseSimplified, 450, "7分 30秒")]
    [InlineData(SystemLanguage.ChineseSimplified, 7500, "2小时 05分")]
    [InlineData(SystemLanguage.ChineseSimplified, 2 * 86400 + 3 * 3600, "2天 3小时")]
    public void Durations_use_the_units_of_the_current_language(SystemLanguage language, long seconds, string expected) =>
        Assert.Equal(expected, InLanguage(language, () => AwayText.Format(seconds)));

    /// <summary>
    /// The 150 passed to WheelLabel is what the speed-up cases with number 0 show, while the
    /// gold-up cases show their own number, 300 or 90.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, SlotsTable.TypeSpeedUp, 0, "150s")]
    [InlineData(SystemLanguage.English, SlotsTable.TypeGoldUp, 300, "300s")]
    [InlineData(SystemLanguage.ChineseSimplified, SlotsTable.TypeSpeedUp, 0, "150秒")]
    [InlineData(SystemLanguage.ChineseSimplified, SlotsTable.TypeGoldUp, 90, "90秒")]
    [InlineData(SystemLanguage.ChineseSimplified, SlotsTable.TypeDiamonds, 10, "x10")]
    [InlineData(SystemLanguage.ChineseSimplified, SlotsTable.TypeFourBoxes, 0, "x4")]
    public void Wheel_labels_write_boost_lengths_in_the_languages_unit_of_seconds(SystemLanguage language, int type, int num,
        string expected) =>
        Assert.Equal(expected, InLanguage(language, () => SlotsPrizes.WheelLabel(new SlotsTable.Row { m_type = type, m_num = num }, 150f)));

    /// <summary>
    /// The text comes as a delegate because it must be made while the switched language is in
    /// force; a ready string would have been formatted too early.
    /// </summary>
    private static string InLanguage(SystemLanguage language, Func<string> text)
    {
        using (new GameLogCapture())
        {
            ConfigModule.Instance().Load();
        }

        var table = LanguageTable.Instance();
        var before = table.CurrentLanguage;
        table.CurrentLanguage = () => language;
        try
        {
            return text();
        }
        finally
        {
            // Runs even when the text delegate throws, so the replaced language does not outlast
            // the call.
            table.CurrentLanguage = before;
        }
    }
}
