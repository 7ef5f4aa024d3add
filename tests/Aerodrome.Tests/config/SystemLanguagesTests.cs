/*
 * Checks how a .NET culture and an optional override code are turned into one engine language.
 * FromCulture maps a culture by itself, FromOverride yields null for a code it does not take, and
 * Resolve lets the override decide and turns to the culture when there is none. The tests share no
 * state, so each row stands alone.
 */
using System.Globalization;
using Aerodrome.Config;

namespace Aerodrome.Tests.Config;

public class SystemLanguagesTests
{
    /// <summary>
    /// Chinese is split by script: TW, HK, MO and Hant give Traditional, while CN, SG, Hans and the
    /// bare "zh" give Simplified. The empty name is the invariant culture, which counts as English,
    /// whereas a language without a mapping, such as sw-KE, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.English)]
    public void Culture_maps_onto_the_engine_language(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// Null means "no override", not a failure. Letter case and surrounding blanks do not matter,
    /// so "EN" and " zh " are both taken.
    /// </summary>
    [Theory]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("EN", SystemLanguage.English)]
    [InlineData(" zh ", SystemLanguage.ChineseSimplified)]
    [InlineData("fr", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Lang_override_accepts_en_and_zh_only(string? code, SystemLanguage? expected) =>
        Assert.Equal(expected, SystemLanguages.FromOverride(code));

    [Theory]
    [InlineData("zh", "en-US", SystemLanguage.ChineseSimplified)]
    [InlineData("en", "zh-TW", SystemLanguage.English)]
    [InlineData(null, "zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData(null, "fr-FR", SystemLanguage.French)]
    public void Override_wins_over_the_culture(string? code, string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.Resolve(code, CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    [InlineData(SystemLanguage.ChineseTraditional, true)]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Japanese, false)]
    public void Chinese_codes_are_6_40_and_41(SystemLanguage language, bool chinese)
    {
        // English is 10, which lies between 6 and 40, so a range check from 6 to 41 would wrongly
        // count it as Chinese.
        Assert.Equal(chinese, SystemLanguages.IsChinese(language));
        Assert.Equal((6, 10, 40, 41), ((int)SystemLanguage.Chinese, (int)SystemLanguage.English,
            (int)SystemLanguage.ChineseSimplified, (int)SystemLanguage.ChineseTraditional));
    }
}
