using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// An amount of gold far beyond machine integer range: <see cref="number"/> × 1000^<see cref="units"/>.
/// Mutable: every arithmetic operation changes the receiver in place and returns it, so calls chain.
/// A caller that must keep an amount makes a copy first (<c>new BigNumber().SetNumber(amount)</c>).
/// Arithmetic never allocates; only the text operations that return a string do. The display forms can also
/// be written into a caller's <see cref="StringBuilder"/> or char span, which allocates nothing.
/// </summary>
public sealed class BigNumber
{
    /// <summary>Largest unit-index difference at which <see cref="Minus"/> still subtracts.</summary>
    public const int Max_UNITS_D_VALUE = 5;

    private const string GroupedWhole = "#,0";
    private const string GroupedTwoDecimals = "#,0.00";
    private const string GroupedOneDecimal = "#,0.0";

    /// <summary>Longest display text: a grouped mantissa of any double and a unit name.</summary>
    private const int MaxMantissaChars = 440;

    public double m_number;
    public int m_units;

    public BigNumber()
    {
    }

    public BigNumber(double num, int unit)
    {
        SetNumber(num, unit);
    }

    public BigNumber SetNumber(double num)
    {
        RefuseNonFinite(num);
        m_number = num;
        m_units = 0;
        BalanceUnits();
        return this;
    }

    public BigNumber SetNumber(double num, int unit)
    {
        RefuseNonFinite(num);
        m_number = num;
        m_units = unit;
        ApplyWholeNumberRule();
        BalanceUnits();
        return this;
    }

    public BigNumber SetNumber(BigNumber num)
    {
        m_number = num.m_number;
        m_units = num.m_units;
        ApplyWholeNumberRule();
        return this;
    }

    public BigNumber SetIntegerNumber(BigNumber num)
    {
        m_number = Math.Truncate(num.m_number);
        m_units = num.m_units;
        return this;
    }

    /// <summary>Same unit index and the same whole part of the mantissa; no rescaling.</summary>
    public bool Equals(BigNumber value) =>
        m_units == value.m_units && Math.Truncate(m_number) == Math.Truncate(value.m_number);

    /// <summary>Receiver ≥ argument.</summary>
    public bool IsBiggerThan(BigNumber currentBigNumber) => IsBiggerThanNew(currentBigNumber);

    /// <summary>Receiver ≥ argument; neither object changes.</summary>
    public bool IsBiggerThanNew(BigNumber currentBigNumber)
    {
        if (m_units == currentBigNumber.m_units)
        {
            return m_number >= currentBigNumber.m_number;
        }

        FixNumberNew(out double mine, out int myUnits);
        currentBigNumber.FixNumberNew(out double theirs, out int theirUnits);
        return myUnits == theirUnits ? mine >= theirs : myUnits > theirUnits;
    }

    /// <summary>Receiver &gt; argument; both are fixed upward in place first (their values stay).</summary>
    public bool IsBiggerAndNotEquals(BigNumber currentBigNumber)
    {
        FixNumber();
        currentBigNumber.FixNumber();
        return m_units == currentBigNumber.m_units ? m_number > currentBigNumber.m_number : m_units > currentBigNumber.m_units;
    }

    public BigNumber Add(BigNumber addNumber)
    {
        // The work runs on locals and is stored once: the fields would otherwise go through memory at each step.
        // The scale is fetched before the mantissas are read, so no mantissa waits in memory across its call.
        int mine = m_units;
        int theirs = addNumber.m_units;
        double n;
        if (mine > theirs)
        {
            // The unsigned difference is right even where the signed one would overflow.
            double scale = PowersOfThousandth.OfNonNegative((uint)(mine - theirs));
            n = m_number + addNumber.m_number * scale;
        }
        else if (mine == theirs)
        {
            // Scaling by 0.001^0 = 1 changes nothing.
            n = addNumber.m_number + m_number;
        }
        else
        {
            double scale = PowersOfThousandth.OfNonNegative((uint)(theirs - mine));
            n = addNumber.m_number + m_number * scale;
            mine = theirs;
        }

        StoreBalanced(n, mine);
        return this;
    }

    /// <summary>Adds a plain amount given in units of 1.</summary>
    public BigNumber Add(double num)
    {
        int u = m_units;
        if (u != 0)
        {
            num *= Thousandths(u);
        }

        StoreBalanced(m_number + num, u);
        return this;
    }

    /// <summary>
    /// Subtracts; the argument is fixed upward too (its value stays). Amounts are never negative: a result below
    /// zero becomes 0. An argument of a larger unit index is logged and subtracts nothing; callers check
    /// affordability with <see cref="IsBiggerThan"/> first.
    /// </summary>
    public BigNumber Minus(BigNumber minusNumber)
    {
        FixNumber();
        minusNumber.FixNumber();
        if (m_units < minusNumber.m_units)
        {
            GameLog.Error("BigNumber Minus Error!!!!!!");
            return this;
        }

        int d = m_units - minusNumber.m_units;
        if (d <= Max_UNITS_D_VALUE)
        {
            m_number -= minusNumber.m_number * Thousandths(d);
        }

        if (m_number < 0)
        {
            m_number = 0;
            m_units = 0;
        }
        else
        {
            FixNumber();
        }

        return this;
    }

    public BigNumber Times(double timesNum)
    {
        RefuseNonFinite(timesNum);
        double n = m_number * timesNum;
        if (timesNum < 1.0)
        {
            StoreFixedUpward(n, m_units);
        }
        else
        {
            StoreBalanced(n, m_units);
        }

        return this;
    }

    public BigNumber Times(BigNumber timesNum)
    {
        StoreBalanced(m_number * timesNum.m_number, m_units + timesNum.m_units);
        return this;
    }

    public BigNumber Sqrt()
    {
        if (m_units == 0)
        {
            m_number = Math.Sqrt(m_number);
            return this;
        }

        int e = 3 * m_units;
        if ((e & 1) != 0)
        {
            m_number *= 10;
            e -= 1;
        }

        m_number = Math.Sqrt(m_number);
        int h = e / 2;
        if (e > 5)
        {
            m_number *= PowerOfTen(h % 3);
            m_units = h / 3;
        }
        else
        {
            m_number *= PowerOfTen(h);
            m_units = 0;
        }

        return this;
    }

    /// <summary>While the mantissa is above 1,000,000, divide it by 1000 and raise the unit index.</summary>
    public void BalanceUnits() => StoreBalanced(m_number, m_units);

    /// <summary>While the mantissa is below 1000 and the unit index above 0, multiply by 1000 and lower the index.</summary>
    public double FixNumber()
    {
        StoreFixedUpward(m_number, m_units);
        return m_number;
    }

    /// <summary>While the mantissa is above 1000, divide it by 1000 and raise the unit index.</summary>
    public double FixNumberLowerThan1000()
    {
        while (m_number > 1000)
        {
            m_number /= 1000;
            m_units++;
        }

        return m_number;
    }

    /// <summary>What <see cref="FixNumberLowerThan1000"/> would give, without changing the receiver.</summary>
    public void FixNumberNew(out double newNumber, out int newunits)
    {
        newNumber = m_number;
        newunits = m_units;
        while (newNumber > 1000)
        {
            newNumber /= 1000;
            newunits++;
        }
    }

    /// <summary>The name of the current unit index, or the empty text.</summary>
    public string GetDanWei() => BigNumberUnitNames.Get(m_units);

    /// <summary>Display text: grouped whole mantissa, fixed upward first, then the unit name.</summary>
    public override string ToString()
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatMantissa(buffer, GroupedWhole);
        return m_units == 0 ? new string(buffer[..written]) : string.Concat(buffer[..written], GetDanWei());
    }

    /// <summary>Appends the <see cref="ToString"/> text to <paramref name="builder"/> without allocating.</summary>
    public StringBuilder AppendTo(StringBuilder builder)
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatMantissa(buffer, GroupedWhole);
        builder.Append(buffer[..written]);
        if (m_units != 0)
        {
            builder.Append(GetDanWei());
        }

        return builder;
    }

    /// <summary>Writes the <see cref="ToString"/> text into <paramref name="destination"/>; false when it does not fit.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten)
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatMantissa(buffer, GroupedWhole);
        return Compose(buffer[..written], m_units == 0 ? string.Empty : GetDanWei(), destination, out charsWritten);
    }

    /// <summary>Short display text: the mantissa as it stands in 3-digit form, then the unit name.</summary>
    public string To3LengthString()
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatShortMantissa(buffer);
        return m_units >= 1 ? string.Concat(buffer[..written], GetDanWei()) : new string(buffer[..written]);
    }

    /// <summary>Appends the <see cref="To3LengthString"/> text to <paramref name="builder"/> without allocating.</summary>
    public StringBuilder Append3LengthTo(StringBuilder builder)
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatShortMantissa(buffer);
        builder.Append(buffer[..written]);
        if (m_units >= 1)
        {
            builder.Append(GetDanWei());
        }

        return builder;
    }

    /// <summary>Writes the <see cref="To3LengthString"/> text into <paramref name="destination"/>; false when it does not fit.</summary>
    public bool TryFormat3Length(Span<char> destination, out int charsWritten)
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatShortMantissa(buffer);
        return Compose(buffer[..written], m_units >= 1 ? GetDanWei() : string.Empty, destination, out charsWritten);
    }

    /// <summary>The mantissa alone in the short form.</summary>
    public string Get3LengthNum()
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatShortMantissa(buffer);
        return new string(buffer[..written]);
    }

    /// <summary>Fixes upward when there is a unit (the object keeps that form) and writes the grouped mantissa.</summary>
    private int FormatMantissa(Span<char> buffer, string format)
    {
        if (m_units != 0)
        {
            FixNumber();
        }

        m_number.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture);
        return written;
    }

    private int FormatShortMantissa(Span<char> buffer)
    {
        string format = m_number < 10 ? GroupedTwoDecimals : m_number < 100 ? GroupedOneDecimal : GroupedWhole;
        m_number.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture);
        return written;
    }

    private static bool Compose(ReadOnlySpan<char> mantissa, string unitName, Span<char> destination, out int charsWritten)
    {
        charsWritten = 0;
        if (mantissa.Length + unitName.Length > destination.Length)
        {
            return false;
        }

        mantissa.CopyTo(destination);
        unitName.AsSpan().CopyTo(destination[mantissa.Length..]);
        charsWritten = mantissa.Length + unitName.Length;
        return true;
    }

    /// <summary>
    /// Whole amounts below two units are kept whole. Truncation is toward zero; a mantissa beyond the 32-bit range
    /// keeps its whole part rather than being clamped or wrapped by an integer conversion.
    /// </summary>
    private void ApplyWholeNumberRule()
    {
        if (m_number >= 1.0 && (m_units == 0 || m_units == 1))
        {
            m_number = Math.Truncate(m_number);
        }
    }

    /// <summary>
    /// Infinity and NaN never enter: the rescaling loops would never end on them (infinity stays above any bound),
    /// so such an input is refused where it comes in, with the caller on the stack.
    /// </summary>
    private static void RefuseNonFinite(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "a big number takes finite values only");
        }
    }

    private static double Thousandths(int exponent) => PowersOfThousandth.Of(exponent);

    /// <summary>
    /// Stores the mantissa and unit index balanced. Most results need no step, so that test is inlined and the
    /// steps (one exact division by 1000 each, as the rule says) are out of line.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void StoreBalanced(double n, int u)
    {
        if (n > 1_000_000)
        {
            StoreBalancedInSteps(n, u);
            return;
        }

        m_number = n;
        m_units = u;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void StoreBalancedInSteps(double n, int u)
    {
        // An infinite mantissa stays infinite however often it is divided: stop rather than loop for ever.
        while (n > 1_000_000 && !double.IsPositiveInfinity(n))
        {
            n /= 1000;
            u++;
        }

        m_number = n;
        m_units = u;
    }

    /// <summary>Stores the mantissa and unit index fixed upward; as with balancing, only the test is inlined.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void StoreFixedUpward(double n, int u)
    {
        if (n < 1000 && u > 0)
        {
            StoreFixedUpwardInSteps(n, u);
            return;
        }

        m_number = n;
        m_units = u;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void StoreFixedUpwardInSteps(double n, int u)
    {
        while (n < 1000 && u > 0)
        {
            n *= 1000;
            u--;
        }

        m_number = n;
        m_units = u;
    }

    private static double PowerOfTen(int exponent) => exponent switch
    {
        0 => 1,
        1 => 10,
        2 => 100,
        _ => Math.Pow(10, exponent),
    };
}
