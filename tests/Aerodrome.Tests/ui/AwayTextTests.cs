using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>Durations on the offline and UFO panels read in the player's language, over the shipped texts.</summary>
public sealed class AwayTextTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    [Theory]
    [InlineData(SystemLanguage.English, 450, "7m 30s")]
    [InlineData(SystemLanguage.English, 60, "1m 00s")]
    [InlineData(SystemLanguage.English, 7500, "2h 05m")]
    [InlineData(SystemLanguage.English, 2 * 86400 + 3 * 3600 + 59, "2d 3h")]
    [InlineData(SystemLanguage.English, -5, "0m 00s")]
    [InlineData(SystemLanguage.ChineseSimplified, 450, "7分 30秒")]
    [InlineData(SystemLanguage.ChineseSimplified, 7500, "2小时 05分")]
    [InlineData(SystemLanguage.ChineseSimplified, 2 * 86400 + 3 * 3600, "2天 3小时")]
    public void Durations_use_the_units_of_the_current_language(SystemLanguage language, long seconds, string expected)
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
            Assert.Equal(expected, AwayText.Format(seconds));
        }
        finally
        {
            table.CurrentLanguage = before;
        }
    }
}
