namespace Aerodrome.Engine.Core;

/// <summary>
/// The one uniform random source of the program, injectable so that draws are exact in tests.
/// </summary>
public interface IRandomSource
{
    /// <summary>A whole number in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A number in [0, 1).</summary>
    double NextDouble();
}
