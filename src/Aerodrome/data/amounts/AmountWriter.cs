using System.Globalization;

namespace Aerodrome.Data;

/// <summary>
/// Writes an amount in one of the notations. Amounts below a thousand (below ten thousand in Chinese number
/// names) are whole numbers in every notation but the game's own; from there on:
/// <list type="bullet">
/// <item>scientific: three significant digits and the power of ten, 1.23e45;</item>
/// <item>engineering: four significant digits and a power of ten divisible by three, 123.4e42;</item>
/// <item>names in English: three significant digits and the short-scale name, 1.23 million (see
/// <see cref="IllionNames"/>);</item>
/// <item>names in Chinese: the myriad scale the language counts in, 万 = 10⁴ and 亿 = 10⁸, joined as spoken
/// (万亿 = 10¹², 亿亿 = 10¹⁶, 万亿亿 = 10²⁰); from 10²⁴ on the power of 亿 is written as a count, 亿^3 = 10²⁴, so
/// the name stays short up to the largest amount. The older names past 亿 (兆, 京, ...) are left out because 兆
/// reads as 10⁶ or 10¹² depending on the reader.</item>
/// </list>
/// The amount itself is never changed, except by the game's own notation, which is the big number's display.
/// </summary>
public static class AmountWriter
{
    /// <summary>Room enough for any amount in any notation (the longest is an English name of a huge power).</summary>
    public const int MaxChars = 512;

    private const string Thousand = "thousand";
    private const char Myriad = '万';
    private const char HundredMillion = '亿';

    public static string Format(BigNumber amount, AmountNotation notation, bool chinese)
    {
        Span<char> buffer = stackalloc char[MaxChars];
        return TryWrite(amount, notation, chinese, buffer, out int written, null)
            ? new string(buffer[..written])
            : amount.ToString();
    }

    /// <summary>
    /// Writes the text into <paramref name="destination"/>; false when it does not fit. <paramref name="names"/>
    /// looks up English power names (a cache keeps the frame allocation-free); null builds them each time.
    /// </summary>
    public static bool TryWrite(BigNumber amount, AmountNotation notation, bool chinese, Span<char> destination,
        out int written, Func<long, string>? names)
    {
        if (notation == AmountNotation.Units)
        {
            return amount.TryFormat(destination, out written);
        }

        var w = new Writer(destination);
        if (!Decompose(amount, out double mantissa, out long exponent))
        {
            w.Whole(0);
            return w.Done(out written);
        }

        long plainBelow = notation == AmountNotation.Names && chinese ? 4 : 3;
        if (exponent < plainBelow)
        {
            double whole = Math.Round(mantissa * Math.Pow(10, exponent), MidpointRounding.AwayFromZero);
            if (whole < Math.Pow(10, plainBelow))
            {
                w.Whole(whole);
                return w.Done(out written);
            }

            mantissa = 1;
            exponent = plainBelow;
        }

        switch (notation)
        {
            case AmountNotation.Scientific:
                WriteScientific(ref w, mantissa, exponent);
                break;
            case AmountNotation.Engineering:
                WriteEngineering(ref w, mantissa, exponent);
                break;
            case AmountNotation.Names when chinese:
                WriteChinese(ref w, mantissa, exponent);
                break;
            default:
                WriteEnglish(ref w, mantissa, exponent, names ?? IllionNames.Of);
                break;
        }

        return w.Done(out written);
    }

    /// <summary>
    /// The amount as mantissa × 10^exponent with the mantissa in [1, 10); false for zero (and the negative
    /// amounts a big number never holds). The exponent is a long: 3 × the unit index can pass the 32-bit range.
    /// </summary>
    public static bool Decompose(BigNumber amount, out double mantissa, out long exponent)
    {
        double m = amount.m_number;
        if (!(m > 0) || !double.IsFinite(m))
        {
            mantissa = 0;
            exponent = 0;
            return false;
        }

        int e10 = (int)Math.Floor(Math.Log10(m));
        mantissa = m / Math.Pow(10, e10);
        // Log10 of a value just under a power of ten can round up, and the division can land a hair off.
        if (mantissa >= 10)
        {
            mantissa /= 10;
            e10++;
        }
        else if (mantissa < 1)
        {
            mantissa *= 10;
            e10--;
        }

        exponent = 3L * amount.m_units + e10;
        return true;
    }

    private static void WriteScientific(ref Writer w, double mantissa, long exponent)
    {
        double shown = Math.Round(mantissa, 2, MidpointRounding.AwayFromZero);
        if (shown >= 10)
        {
            shown /= 10;
            exponent++;
        }

        w.Fixed(shown, 2);
        w.Char('e');
        w.Whole(exponent);
    }

    private static void WriteEngineering(ref Writer w, double mantissa, long exponent)
    {
        int lift = (int)(exponent % 3);
        long power = exponent - lift;
        int decimals = 3 - lift;
        double shown = Math.Round(mantissa * Math.Pow(10, lift), decimals, MidpointRounding.AwayFromZero);
        if (shown >= 1000)
        {
            shown /= 1000;
            power += 3;
            decimals = 3;
        }

        w.Fixed(shown, decimals);
        w.Char('e');
        w.Whole(power);
    }

    private static void WriteEnglish(ref Writer w, double mantissa, long exponent, Func<long, string> names)
    {
        int lift = (int)(exponent % 3);
        long group = exponent / 3;
        int decimals = 2 - lift;
        double shown = Math.Round(mantissa * Math.Pow(10, lift), decimals, MidpointRounding.AwayFromZero);
        if (shown >= 1000)
        {
            shown /= 1000;
            group++;
            decimals = 2;
        }

        w.Fixed(shown, decimals);
        w.Char(' ');
        w.Text(group == 1 ? Thousand : names(group - 1));
    }

    private static void WriteChinese(ref Writer w, double mantissa, long exponent)
    {
        int lift = (int)(exponent % 4);
        long myriads = exponent / 4;
        int decimals = Math.Max(0, 2 - lift);
        double shown = Math.Round(mantissa * Math.Pow(10, lift), decimals, MidpointRounding.AwayFromZero);
        if (shown >= 10_000)
        {
            shown /= 10_000;
            myriads++;
            decimals = 2;
        }

        w.Fixed(shown, decimals);
        if (myriads % 2 == 1)
        {
            w.Char(Myriad);
        }

        long hundredMillions = myriads / 2;
        if (hundredMillions is 1 or 2)
        {
            w.Char(HundredMillion);
            if (hundredMillions == 2)
            {
                w.Char(HundredMillion);
            }
        }
        else if (hundredMillions > 2)
        {
            w.Char(HundredMillion);
            w.Char('^');
            w.Whole(hundredMillions);
        }
    }

    /// <summary>Appends into a span, remembering whether everything fitted.</summary>
    private ref struct Writer(Span<char> destination)
    {
        private readonly Span<char> m_destination = destination;
        private int m_length;
        private bool m_overflow;

        public void Char(char c)
        {
            if (m_length < m_destination.Length)
            {
                m_destination[m_length++] = c;
            }
            else
            {
                m_overflow = true;
            }
        }

        public void Text(ReadOnlySpan<char> text)
        {
            if (text.TryCopyTo(m_destination[m_length..]))
            {
                m_length += text.Length;
            }
            else
            {
                m_overflow = true;
            }
        }

        public void Whole(double value) => Number(value, "0");

        public void Whole(long value)
        {
            if (value.TryFormat(m_destination[m_length..], out int n, default, CultureInfo.InvariantCulture))
            {
                m_length += n;
            }
            else
            {
                m_overflow = true;
            }
        }

        public void Fixed(double value, int decimals) => Number(value, decimals switch
        {
            0 => "0",
            1 => "0.0",
            2 => "0.00",
            _ => "0.000",
        });

        private void Number(double value, string format)
        {
            if (value.TryFormat(m_destination[m_length..], out int n, format, CultureInfo.InvariantCulture))
            {
                m_length += n;
            }
            else
            {
                m_overflow = true;
            }
        }

        public readonly bool Done(out int written)
        {
            written = m_overflow ? 0 : m_length;
            return !m_overflow;
        }
    }
}
