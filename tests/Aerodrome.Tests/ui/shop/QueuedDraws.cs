using Aerodrome.Engine.Core;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>
/// Draws a test queues at the moment it needs them (the start-up's own draws come before); with nothing queued a
/// whole number is the highest of its range, so no chance is won, and a real number the middle of its range.
/// </summary>
internal sealed class QueuedDraws : IRandomSource
{
    public Queue<int> Ints { get; } = new();

    public int Range(int minInclusive, int maxExclusive) => Ints.Count > 0 ? Ints.Dequeue() : maxExclusive - 1;

    public float Range(float minInclusive, float maxInclusive) => (minInclusive + maxInclusive) / 2f;

    public double NextDouble() => 0.5;
}
