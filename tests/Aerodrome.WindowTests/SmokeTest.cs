/*
 * Passes whenever the test project compiles and the runner starts.
 */
namespace Aerodrome.WindowTests;

public class SmokeTest
{
    [Fact]
    public void TheProjectBuilds() => Assert.True(true);
}
