using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// The display names of big-number unit indexes: index k ≥ 1 is named by entry k − 1 of the names (the
/// "unit" column of the "Units" table); index 0 and indexes past the last entry have no name (empty text).
/// A game's units table hands its names over here when it loads, so big numbers need no table lookup of their
/// own; outside any game the units have no names.
/// </summary>
public static class BigNumberUnitNames
{
    // Per flow, like the current game: a test's own names, seen by nothing else.
    private static readonly AsyncLocal<string[]?> s_scoped = new();

    /// <summary>Replaces the current game's unit names, entry 0 naming unit index 1.</summary>
    public static void Set(IEnumerable<string> names) => GameContext.Current.Get<GameNames>().m_names = names.ToArray();

    /// <summary>
    /// Uses <paramref name="names"/> on the calling flow only, until the result is disposed; lets tests that
    /// run side by side each see their own names.
    /// </summary>
    public static IDisposable Use(IEnumerable<string> names)
    {
        string[]? previous = s_scoped.Value;
        s_scoped.Value = names.ToArray();
        return new Restore(() => s_scoped.Value = previous);
    }

    public static int Count => Current.Length;

    public static string Get(int unitIndex)
    {
        string[] names = Current;
        int row = unitIndex - 1;
        return (uint)row < (uint)names.Length ? names[row] ?? string.Empty : string.Empty;
    }

    private static string[] Current => s_scoped.Value ?? GameContext.CurrentOrNull?.Find<GameNames>()?.m_names ?? [];

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    /// <summary>The names a game's units table gave.</summary>
    private sealed class GameNames
    {
        public string[] m_names = [];
    }
}
