using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Aerodrome.App;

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

    public double number;
    public int units;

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
        number = num;
        units = 0;
        BalanceUnits();
        return this;
    }

    public BigNumber SetNumber(double num, int unit)
    {
        RefuseNonFinite(num);
        number = num;
        units = unit;
        ApplyWholeNumberRule();
        BalanceUnits();
        return this;
    }

    public BigNumber SetNumber(BigNumber num)
    {
        number = num.number;
        units = num.units;
        ApplyWholeNumberRule();
        return this;
    }

    public BigNumber SetIntegerNumber(BigNumber num)
    {
        number = Math.Truncate(num.number);
        units = num.units;
        return this;
    }

    /// <summary>Same unit index and the same whole part of the mantissa; no rescaling.</summary>
    public bool Equals(BigNumber value) =>
        units == value.units && Math.Truncate(number) == Math.Truncate(value.number);

    /// <summary>Receiver ≥ argument.</summary>
    public bool IsBiggerThan(BigNumber currentBigNumber) => IsBiggerThanNew(currentBigNumber);

    /// <summary>Receiver ≥ argument; neither object changes.</summary>
    public bool IsBiggerThanNew(BigNumber currentBigNumber)
    {
        if (units == currentBigNumber.units)
        {
            return number >= currentBigNumber.number;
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
        return units == currentBigNumber.units ? number > currentBigNumber.number : units > currentBigNumber.units;
    }

    public BigNumber Add(BigNumber addNumber)
    {
        // The work runs on locals and is stored once: the fields would otherwise go through memory at each step.
        // The scale is fetched before the mantissas are read, so no mantissa waits in memory across its call.
        int mine = units;
        int theirs = addNumber.units;
        double n;
        if (mine > theirs)
        {
            double scale = Thousandths(mine - theirs);
            n = number + addNumber.number * scale;
        }
        else if (mine == theirs)
        {
            // Scaling by 0.001^0 = 1 changes nothing.
            n = addNumber.number + number;
        }
        else
        {
            double scale = Thousandths(theirs - mine);
            n = addNumber.number + number * scale;
            mine = theirs;
        }

        StoreBalanced(n, mine);
        return this;
    }

    /// <summary>Adds a plain amount given in units of 1.</summary>
    public BigNumber Add(double num)
    {
        int u = units;
        if (u != 0)
        {
            num *= Thousandths(u);
        }

        StoreBalanced(number + num, u);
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
        if (units < minusNumber.units)
        {
            GameLog.Error("BigNumber Minus Error!!!!!!");
            return this;
        }

        int d = units - minusNumber.units;
        if (d <= Max_UNITS_D_VALUE)
        {
            number -= minusNumber.number * Thousandths(d);
        }

        if (number < 0)
        {
            number = 0;
            units = 0;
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
        double n = number * timesNum;
        if (timesNum < 1.0)
        {
            StoreFixedUpward(n, units);
        }
        else
        {
            StoreBalanced(n, units);
        }

        return this;
    }

    public BigNumber Times(BigNumber timesNum)
    {
        StoreBalanced(number * timesNum.number, units + timesNum.units);
        return this;
    }

    public BigNumber Sqrt()
    {
        if (units == 0)
        {
            number = Math.Sqrt(number);
            return this;
        }

        int e = 3 * units;
        if ((e & 1) != 0)
        {
            number *= 10;
            e -= 1;
        }

        number = Math.Sqrt(number);
        int h = e / 2;
        if (e > 5)
        {
            number *= PowerOfTen(h % 3);
            units = h / 3;
        }
        else
        {
            number *= PowerOfTen(h);
            units = 0;
        }

        return this;
    }

    /// <summary>While the mantissa is above 1,000,000, divide it by 1000 and raise the unit index.</summary>
    public void BalanceUnits() => StoreBalanced(number, units);

    /// <summary>While the mantissa is below 1000 and the unit index above 0, multiply by 1000 and lower the index.</summary>
    public double FixNumber()
    {
        StoreFixedUpward(number, units);
        return number;
    }

    /// <summary>While the mantissa is above 1000, divide it by 1000 and raise the unit index.</summary>
    public double FixNumberLowerThan1000()
    {
        while (number > 1000)
        {
            number /= 1000;
            units++;
        }

        return number;
    }

    /// <summary>What <see cref="FixNumberLowerThan1000"/> would give, without changing the receiver.</summary>
    public void FixNumberNew(out double newNumber, out int newunits)
    {
        newNumber = number;
        newunits = units;
        while (newNumber > 1000)
        {
            newNumber /= 1000;
            newunits++;
        }
    }

    /// <summary>The name of the current unit index, or the empty text.</summary>
    public string GetDanWei() => BigNumberUnitNames.Get(units);

    /// <summary>Display text: grouped whole mantissa, fixed upward first, then the unit name.</summary>
    public override string ToString()
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatMantissa(buffer, GroupedWhole);
        return units == 0 ? new string(buffer[..written]) : string.Concat(buffer[..written], GetDanWei());
    }

    /// <summary>Appends the <see cref="ToString"/> text to <paramref name="builder"/> without allocating.</summary>
    public StringBuilder AppendTo(StringBuilder builder)
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatMantissa(buffer, GroupedWhole);
        builder.Append(buffer[..written]);
        if (units != 0)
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
        return Compose(buffer[..written], units == 0 ? string.Empty : GetDanWei(), destination, out charsWritten);
    }

    /// <summary>Short display text: the mantissa as it stands in 3-digit form, then the unit name.</summary>
    public string To3LengthString()
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatShortMantissa(buffer);
        return units >= 1 ? string.Concat(buffer[..written], GetDanWei()) : new string(buffer[..written]);
    }

    /// <summary>Appends the <see cref="To3LengthString"/> text to <paramref name="builder"/> without allocating.</summary>
    public StringBuilder Append3LengthTo(StringBuilder builder)
    {
        Span<char> buffer = stackalloc char[MaxMantissaChars];
        int written = FormatShortMantissa(buffer);
        builder.Append(buffer[..written]);
        if (units >= 1)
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
        return Compose(buffer[..written], units >= 1 ? GetDanWei() : string.Empty, destination, out charsWritten);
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
        if (units != 0)
        {
            FixNumber();
        }

        number.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture);
        return written;
    }

    private int FormatShortMantissa(Span<char> buffer)
    {
        string format = number < 10 ? GroupedTwoDecimals : number < 100 ? GroupedOneDecimal : GroupedWhole;
        number.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture);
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
        if (number >= 1.0 && (units == 0 || units == 1))
        {
            number = Math.Truncate(number);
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

        number = n;
        units = u;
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

        number = n;
        units = u;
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

        number = n;
        units = u;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void StoreFixedUpwardInSteps(double n, int u)
    {
        while (n < 1000 && u > 0)
        {
            n *= 1000;
            u--;
        }

        number = n;
        units = u;
    }

    private static double PowerOfTen(int exponent) => exponent switch
    {
        0 => 1,
        1 => 10,
        2 => 100,
        _ => Math.Pow(10, exponent),
    };
}
