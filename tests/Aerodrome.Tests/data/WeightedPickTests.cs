using Aerodrome.Contracts;
using Aerodrome.UI;

namespace Aerodrome.Tests.Data;

public class WeightedPickTests
{
    [Theory]
    [InlineData(new float[] { 0, 5 }, 0f, 20)] // a zero weight never wins, even at r = 0
    [InlineData(new float[] { 0, 5 }, 5f, 20)]
    [InlineData(new float[] { 1, 2, 3 }, 0f, 10)]
    [InlineData(new float[] { 1, 2, 3 }, 1f, 10)] // r equal to a running total picks that entry
    [InlineData(new float[] { 1, 2, 3 }, 1.001f, 20)]
    [InlineData(new float[] { 1, 2, 3 }, 3f, 20)]
    [InlineData(new float[] { 1, 2, 3 }, 6f, 30)]
    [InlineData(new float[] { 0, 0, 0 }, 0f, 0)] // no positive weight: 0
    [InlineData(new float[] { }, 0f, 0)]
    public void Picks_the_first_entry_whose_running_total_reaches_the_draw(float[] weights, float draw, int expected)
    {
        var random = new ScriptedRandom(floats: [draw]);
        int[] data = [10, 20, 30];
        Assert.Equal(expected, WeightedPick.Pick(data[..weights.Length], weights, random));
        Assert.Equal((0f, weights.Sum()), Assert.Single(random.FloatRanges));
    }
}
