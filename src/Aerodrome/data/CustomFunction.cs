using System.Globalization;
using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>Small helpers of the configuration loaders and two compact integer-to-text formatters.</summary>
public static class CustomFunction
{
    /// <summary>Splits at every occurrence of any separator; empty pieces stay.</summary>
    public static string[] SplitString(string sourceStr, char[] sperator) => sourceStr.Split(sperator);

    /// <summary>Splits and appends every piece parsed as a float; a piece that is not a number throws.</summary>
    public static void SplitStringToFloat(string sourceStr, char[] sperator, List<float> list)
    {
        foreach (string piece in SplitString(sourceStr, sperator))
        {
            list.Add(float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Splits and appends every piece parsed as a 32-bit integer; a piece that is not a number throws.</summary>
    public static void SplitStringToInt(string sourceStr, char[] sperator, List<int> list)
    {
        foreach (string piece in SplitString(sourceStr, sperator))
        {
            list.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A shuffled copy: each element in turn is inserted at a random position before the end of the result
    /// (position 0 while the result is empty). The input is unchanged.
    /// </summary>
    public static List<T> RandomSortList<T>(IReadOnlyList<T> ListT, IRandomSource random)
    {
        var result = new List<T>(ListT.Count);
        foreach (T item in ListT)
        {
            int position = result.Count == 0 ? 0 : random.Range(0, result.Count);
            result.Insert(position, item);
        }

        return result;
    }

    /// <summary>Compact text with two decimals: 999, 12.35K, 1.00M.</summary>
    public static string ConvertFloatToCoinShow(int num) => Compact(num, "F2");

    /// <summary>Compact text with one decimal: 999, 12.3K, 1.0M.</summary>
    public static string ConvertFloatToScoreShow(int num) => Compact(num, "F1");

    private static string Compact(int num, string format)
    {
        if (num < 0)
        {
            return "0";
        }

        if (num < 1000)
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }

        if (num < 1_000_000)
        {
            float thousands = num * 0.001f;
            return thousands.ToString(format, CultureInfo.InvariantCulture) + "K";
        }

        float millions = num * 0.001f * 0.001f;
        return millions.ToString(format, CultureInfo.InvariantCulture) + "M";
    }
}
