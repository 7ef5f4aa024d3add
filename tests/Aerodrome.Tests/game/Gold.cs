using Aerodrome.Data;

namespace Aerodrome.Tests.Board;

/// <summary>Big numbers as plain amounts, for comparing in tests.</summary>
internal static class Gold
{
    public static double Of(BigNumber n) => n.m_number * Math.Pow(1000, n.m_units);
}
