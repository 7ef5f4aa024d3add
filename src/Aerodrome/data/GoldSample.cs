namespace Aerodrome.Data;

/// <summary>
/// One point of the statistics chart: the minute it was taken (minutes since 1970-01-01 on the local clock) and
/// the income per second and total gold then, each as its base-10 logarithm (0 for nothing), which is all a chart
/// of amounts spanning hundreds of orders of magnitude needs.
/// </summary>
public readonly record struct GoldSample(int Minute, float IncomeLog10, float TotalLog10)
{
    /// <summary>The base-10 logarithm of <paramref name="amount"/>; 0 for an amount below 1.</summary>
    public static float Log10(BigNumber amount)
    {
        if (!(amount.m_number > 0) || !double.IsFinite(amount.m_number))
        {
            return 0f;
        }

        double log = Math.Log10(amount.m_number) + 3.0 * amount.m_units;
        return log > 0 ? (float)log : 0f;
    }

    /// <summary>The amount whose logarithm is <paramref name="log10"/>, for axis labels.</summary>
    public static BigNumber Amount(double log10)
    {
        if (!(log10 > 0))
        {
            return new BigNumber();
        }

        int units = (int)(log10 / 3);
        return new BigNumber { m_number = Math.Pow(10, log10 - 3.0 * units), m_units = units };
    }
}
