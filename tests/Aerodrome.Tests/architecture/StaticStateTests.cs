using System.Collections.Frozen;
using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// Nothing a game changes lives in a static field, so two games can run in one process: every module, table,
/// service and hook is an object of a game's <see cref="GameContext"/>. What the game keeps statically is
/// constants, immutable tables and the few caches listed here with the reason they may be shared.
/// </summary>
public class StaticStateTests
{
    /// <summary>Static fields that hold changeable objects on purpose, and why that is safe.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Aerodrome.Contracts.GameContext::s_current"] =
            "the current game itself: per flow, so each game's code and workers see only their own",
        ["Aerodrome.Contracts.GameLog::s_redirect"] =
            "a flow's own log destination (a test's, a benchmark's): per flow, seen by no other",
        ["Aerodrome.Data.BigNumberUnitNames::s_scoped"] =
            "a flow's own unit names for number texts (a test's): per flow, seen by no other",
    };

    [Fact]
    public void The_game_keeps_no_changeable_state_in_static_fields()
    {
        var found = StaticFields.Changeable(typeof(DataModule).Assembly.Location)
            .Where(f => !Allowed.ContainsKey(f[..f.IndexOf(':', f.IndexOf("::", StringComparison.Ordinal) + 2)]))
            .ToList();

        Assert.True(found.Count == 0,
            "static fields that one game could change under another (make them members of a per-game object " +
            "reached through GameContext, or read-only and immutable):\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData(nameof(Samples.Counter), "not read-only")]
    [InlineData("<Hook>k__BackingField", "not read-only")]
    [InlineData(nameof(Samples.Changed), "not read-only")]
    [InlineData(nameof(Samples.Names), "an array")]
    [InlineData(nameof(Samples.Seen), "a List")]
    [InlineData(nameof(Samples.ByName), "a Dictionary")]
    [InlineData(nameof(Samples.Later), "a Lazy of a List")]
    [InlineData(nameof(Samples.Reused), "a shared Message whose m_amount can change")]
    [InlineData(nameof(Samples.Text), null)]
    [InlineData(nameof(Samples.Limit), null)]
    [InlineData(nameof(Samples.Fixed), null)]
    [InlineData(nameof(Samples.Frozen), null)]
    [InlineData(nameof(Samples.Signal), null)]
    [InlineData(nameof(Samples.Size), null)]
    public void The_reader_tells_changeable_static_fields_from_constant_ones(string field, string? why)
    {
        var found = StaticFields.Changeable(typeof(Samples).Assembly.Location)
            .Where(f => f.StartsWith(typeof(Samples).FullName!.Replace('+', '/') + "::" + field + ":", StringComparison.Ordinal))
            .Select(f => f[(f.IndexOf(": ", StringComparison.Ordinal) + 2)..])
            .SingleOrDefault();

        Assert.Equal(why, found);
    }

    [Fact]
    public void Every_field_allowed_to_be_shared_is_still_there()
    {
        // A list of exceptions that outlives its fields would let a new field of the same name slip through.
        var found = StaticFields.Changeable(typeof(DataModule).Assembly.Location)
            .Select(f => f[..f.IndexOf(':', f.IndexOf("::", StringComparison.Ordinal) + 2)])
            .ToHashSet();

        Assert.DoesNotContain(Allowed.Keys, k => !found.Contains(k));
    }

    /// <summary>One static field of each kind the reader must tell apart.</summary>
    internal static class Samples
    {
        public const int Size = 3;
        public static readonly string Text = "fixed";
        public static readonly TimeSpan Limit = TimeSpan.FromSeconds(1);
        public static readonly System.Collections.Immutable.ImmutableArray<int> Fixed = [1, 2];
        public static readonly FrozenSet<string> Frozen = new[] { "a" }.ToFrozenSet();
        public static readonly Signal Signal = new();
        public static readonly string[] Names = ["a"];
        public static readonly List<int> Seen = new();
        public static readonly Dictionary<string, int> ByName = new();
        public static readonly Lazy<List<int>> Later = new(() => new List<int>());
        public static readonly Message Reused = new();
        public static int Counter = 1;

        public static Action? Hook { get; set; }

        public static event Action? Changed;

        public static void Raise() => Changed?.Invoke();
    }

    internal sealed class Signal
    {
    }

    internal sealed class Message
    {
        public int m_amount = 1;
    }
}
