using Aerodrome.Engine.Core;

namespace Aerodrome.Tests.Data;

/// <summary>
/// A random source that answers from scripts: whole numbers and reals each from their own queue, and once a queue
/// is empty the lower bound of the asked range. Every request is recorded, so a test sees which ranges were drawn.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints;
    private readonly Queue<float> _floats;

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<float>? floats = null)
    {
        _ints = new Queue<int>(ints ?? []);
        _floats = new Queue<float>(floats ?? []);
    }

    /// <summary>When set, whole numbers beyond the script are the largest of their range instead of the smallest.</summary>
    public bool HighWhenEmpty { get; init; }

    public List<(int Min, int MaxExclusive)> IntRanges { get; } = [];

    /// <summary>Adds a real number to the end of the script.</summary>
    public void Enqueue(float value) => _floats.Enqueue(value);

    public List<(float Min, float Max)> FloatRanges { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        if (_ints.Count > 0)
        {
            return _ints.Dequeue();
        }

        return HighWhenEmpty ? maxExclusive - 1 : minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        FloatRanges.Add((minInclusive, maxInclusive));
        return _floats.Count > 0 ? _floats.Dequeue() : minInclusive;
    }

    public double NextDouble() => _floats.Count > 0 ? _floats.Dequeue() : 0;
}
