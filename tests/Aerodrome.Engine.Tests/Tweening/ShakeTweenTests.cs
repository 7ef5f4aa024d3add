/*
 * Checks that a shake stays within its strength, fades when asked, repeats for the same seed and
 * comes back to where it began. A helper plays a one-second shake frame by frame and returns the
 * sampled positions, and the tests judge those samples together with the final pose left in the
 * box.
 */
using System.Numerics;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Tweening;

public class ShakeTweenTests
{
    private static List<Vector3> Shake(TweenFixture f, Vector3 origin, Vector3 strength, bool fadeOut, Ease ease = Ease.Linear)
    {
        // Has to come before the shake is made and played, as the shake moves around the position
        // it reads from the box.
        f.Box.Position = origin;
        f.Manager.Shake(f.Box, static o => ((Box)o).Position, static (o, v) => ((Box)o).Position = v, 1f, strength,
            vibrato: 10, randomness: 90f, fadeOut: fadeOut).SetEase(ease);
        var samples = new List<Vector3>();
        for (int i = 0; i < 60; i++)
        {
            f.Manager.Update(1f / 60f);
            samples.Add(f.Box.Position);
        }
        // Sixty frames add up to 1 s only to within rounding; this extra update makes sure the
        // shake has ended. Its result is not in the samples.
        f.Manager.Update(0.1f);
        return samples;
    }

    [Theory]
    [InlineData(true, Ease.Linear)]
    [InlineData(false, Ease.Linear)]
    [InlineData(true, Ease.InOutQuart)]
    public void ShakeReturnsExactlyToItsOriginAndStaysWithinItsStrength(bool fadeOut, Ease ease)
    {
        var f = new TweenFixture();
        var origin = new Vector3(3, -2, 0);
        var samples = Shake(f, origin, new Vector3(10, 10, 0), fadeOut, ease);
        Assert.Equal(origin, f.Box.Position);
        // The limit applies to the distance, not to each axis: full strength on both axes at once
        // would be about 14.1.
        Assert.All(samples, p => Assert.True(Vector3.Distance(origin, p) <= 10.001f));
        // Guards against a shake that passes by hardly moving.
        Assert.Contains(samples, p => Vector3.Distance(origin, p) > 3f);
    }

    [Fact]
    public void FadingShakeCalmsDown()
    {
        var f = new TweenFixture();
        var samples = Shake(f, Vector3.Zero, new Vector3(10, 10, 0), fadeOut: true);
        // Compares the peak of the first third of a second with that of the last quarter, as
        // single samples swing too much.
        float early = samples.Take(20).Max(p => p.Length());
        float late = samples.Skip(45).Max(p => p.Length());
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
    }

    [Fact]
    public void SameSeedGivesTheSameShake()
    {
        // Each run gets its own fixture, whose random source starts from the same seed, and the
        // samples must match exactly.
        var a = Shake(new TweenFixture(), Vector3.Zero, new Vector3(5, 5, 0), true);
        var b = Shake(new TweenFixture(), Vector3.Zero, new Vector3(5, 5, 0), true);
        Assert.Equal(a, b);
    }

    [Fact]
    public void RotationShakeAboutZLeavesTheOtherAxesAlone()
    {
        var f = new TweenFixture();
        var samples = Shake(f, new Vector3(0, 0, 45), new Vector3(0, 0, 30), true);
        Assert.All(samples, p => Assert.Equal((0f, 0f), (p.X, p.Y)));
        // The swing must exceed 10 degrees to both sides of the starting 45.
        Assert.Contains(samples, p => p.Z > 55f);
        Assert.Contains(samples, p => p.Z < 35f);
        Assert.Equal(45f, f.Box.Position.Z);
    }
}
