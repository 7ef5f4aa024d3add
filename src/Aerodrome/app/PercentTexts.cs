using System.Collections.Immutable;
using System.Globalization;

namespace Aerodrome.App;

/// <summary>The texts "0%" to "100%", made once so a progress display allocates nothing per frame.</summary>
internal static class PercentTexts
{
    private static readonly ImmutableArray<string> Texts = Enumerable.Range(0, 101)
        .Select(p => p.ToString(CultureInfo.InvariantCulture) + "%")
        .ToImmutableArray();

    public static string Get(int percent) => Texts[Math.Clamp(percent, 0, 100)];
}
