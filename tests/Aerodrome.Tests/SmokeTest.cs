/*
 * Passes as soon as the test project compiles and runs.
 */
namespace Aerodrome.Tests;

public class SmokeTest
{
    [Fact]
    public void TheProjectBuilds() => Assert.True(true);
}
