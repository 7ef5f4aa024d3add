/*
 * Draws all numbers from one Random, so with a given seed the results depend on the order of
 * calls.
 */
namespace Aerodrome.Engine.Core;

/// <summary>A seeded pseudo-random source; the default seed comes from the system.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource() => _random = new Random();

    public SystemRandomSource(int seed) => _random = new Random(seed);

    /// <summary>
    /// An empty or reversed range gives the minimum without using up a draw.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public double NextDouble() => _random.NextDouble();
}
