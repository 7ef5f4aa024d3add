using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Aerodrome.Data;

/// <summary>
/// 0.001 raised to a whole power. The common small powers come from a table filled with the very same
/// <see cref="Math.Pow(double, double)"/> results, so big-number arithmetic stays exact to the floating power
/// while skipping its cost on every addition.
/// </summary>
internal static class PowersOfThousandth
{
    private const int TableSize = 128;
    private static readonly ImmutableArray<double> Table = Build();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(int exponent) =>
        (uint)exponent < TableSize ? Table[exponent] : Computed(exponent);

    /// <summary>Out of line, so the call does not make callers keep their numbers in memory around it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double Computed(int exponent) => Math.Pow(0.001, exponent);

    private static ImmutableArray<double> Build()
    {
        var table = new double[TableSize];
        for (int i = 0; i < TableSize; i++)
        {
            table[i] = Math.Pow(0.001, i);
        }

        return ImmutableArray.Create(table);
    }
}
