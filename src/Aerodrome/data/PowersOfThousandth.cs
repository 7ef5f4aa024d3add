using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Aerodrome.Data;

/// <summary>
/// 0.001 raised to a whole power. The table holds the very same <see cref="Math.Pow(double, double)"/> results,
/// so big-number arithmetic stays exact to the floating power while skipping its cost on every addition. From
/// 108 on the power is below half the smallest double and rounds to 0, so the table ends in zeros and a larger
/// exponent reads its last entry: the lookup has no call, which would make callers keep their numbers in memory.
/// </summary>
internal static class PowersOfThousandth
{
    private const int TableSize = 128;
    private static readonly ImmutableArray<double> Table = Build();

    /// <summary>0.001^<paramref name="exponent"/> for any exponent, negative ones included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(int exponent) =>
        exponent >= 0 ? OfNonNegative((uint)exponent) : Computed(exponent);

    /// <summary>0.001^<paramref name="exponent"/>; a branch-free table read.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double OfNonNegative(uint exponent) => Table[(int)Math.Min(exponent, TableSize - 1)];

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

        // Every larger exponent reads the last entry, which is only right while it is the zero they all round to.
        if (table[TableSize - 1] != 0)
        {
            throw new InvalidOperationException("0.001 to the power " + (TableSize - 1) + " is not zero on this runtime");
        }

        return ImmutableArray.Create(table);
    }
}
