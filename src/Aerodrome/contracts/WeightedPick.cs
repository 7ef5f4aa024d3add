using Aerodrome.Engine.Core;

namespace Aerodrome.Contracts;

/// <summary>The weighted random pick the box draws, the wheel and the rewards share.</summary>
public static class WeightedPick
{
    /// <summary>
    /// A weighted random pick over parallel lists: a real r is drawn from 0 to the sum of the weights (both ends
    /// included) and the first entry whose running total reaches r wins. Entries of weight exactly 0 never win,
    /// not even when r is 0. With no positive weight (or no entries) the result is 0.
    /// </summary>
    public static int Pick(IReadOnlyList<int> data, IReadOnlyList<float> weight, IRandomSource random)
    {
        float sum = 0;
        for (int i = 0; i < weight.Count; i++)
        {
            sum += weight[i];
        }

        float r = random.Range(0f, sum);
        float total = 0;
        int count = Math.Min(data.Count, weight.Count);
        for (int i = 0; i < count; i++)
        {
            if (weight[i] == 0)
            {
                continue;
            }

            total += weight[i];
            if (r <= total)
            {
                return data[i];
            }
        }

        return 0;
    }
}
