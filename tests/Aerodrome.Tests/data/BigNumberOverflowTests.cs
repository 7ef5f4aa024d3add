/*
 * Checks that Times and Add return with an infinite mantissa when a result exceeds the double
 * range, since dividing infinity by 1000 never makes it smaller.
 */
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class BigNumberOverflowTests
{
    [Fact]
    public void Arithmetic_that_overflows_the_mantissa_returns_instead_of_rescaling_for_ever()
    {
        var product = new BigNumber(5000, 3).Times(double.MaxValue);
        Assert.True(double.IsPositiveInfinity(product.number));

        var sum = new BigNumber(5000, 3);
        sum.number = double.MaxValue;
        sum.Add(new BigNumber().SetNumber(sum));
        Assert.True(double.IsPositiveInfinity(sum.number));
    }
}
