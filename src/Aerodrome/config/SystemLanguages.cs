using System.Collections.Frozen;
using System.Globalization;

namespace Aerodrome.Config;

/// <summary>
/// Finds the system language on the desktop: the user-interface culture of the operating system, unless the
/// command line's "--lang" names one ("en" or "zh").
/// </summary>
public static class SystemLanguages
{
    private static readonly FrozenDictionary<string, SystemLanguage> ByIsoCode = new Dictionary<string, SystemLanguage>(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>True for the three codes whose texts come from the Chinese table.</summary>
    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>
    /// The system language of a culture. Chinese is told apart by script: Traditional for zh-Hant and the
    /// regions that write it (Taiwan, Hong Kong, Macao), Simplified otherwise. The invariant culture (a "C"
    /// locale) counts as English; a language without a code of its own is Unknown.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (culture.Equals(CultureInfo.InvariantCulture))
            return SystemLanguage.English;

        var iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
            return IsTraditionalChinese(culture) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return ByIsoCode.TryGetValue(iso, out var language) ? language : SystemLanguage.Unknown;
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            var name = c.Name;
            if (name.Equals("zh-Hant", StringComparison.OrdinalIgnoreCase) || name.StartsWith("zh-Hant-", StringComparison.OrdinalIgnoreCase))
                return true;
            if (name.Equals("zh-Hans", StringComparison.OrdinalIgnoreCase) || name.StartsWith("zh-Hans-", StringComparison.OrdinalIgnoreCase))
                return false;
            if (name is "zh-TW" or "zh-HK" or "zh-MO")
                return true;
        }
        return false;
    }

    /// <summary>The language named by a "--lang" value ("en" or "zh", any case), or null for anything else.</summary>
    public static SystemLanguage? FromOverride(string? code) => code?.Trim().ToLowerInvariant() switch
    {
        "en" => SystemLanguage.English,
        "zh" => SystemLanguage.ChineseSimplified,
        _ => null,
    };

    /// <summary>
    /// The language to show: the "--lang" value when it names one, otherwise that of the user-interface
    /// culture. The command line checks its value with <see cref="FromOverride"/> and refuses a wrong one, so
    /// reading the language here never fails.
    /// </summary>
    public static SystemLanguage Resolve(string? langOverride, CultureInfo uiCulture) =>
        FromOverride(langOverride) ?? FromCulture(uiCulture);

    /// <summary>The language of this machine and command line: <see cref="Resolve"/> with the current UI culture.</summary>
    public static SystemLanguage Current(string? langOverride) => Resolve(langOverride, CultureInfo.CurrentUICulture);
}
