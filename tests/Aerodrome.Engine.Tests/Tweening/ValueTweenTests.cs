/*
 * Checks the tween engine by moving time by hand and comparing the tweened value with arithmetic.
 * A TweenFixture supplies the manager and a Box to animate. Each test starts a tween, chains its
 * settings, then advances time with Manager.Update for a single step or with Run for a longer
 * stretch cut into steps. Ease.Linear is set where a midway value should be in plain proportion to
 * the time.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Tweening;

public class ValueTweenTests
{
    /// <summary>
    /// The steps cover many small updates, one that does not divide the second evenly (0.9 s, then
    /// 1.2 s) and one longer than the tween. The end must be hit exactly, so the comparison has no
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void ReachesTheEndExactlyAndCompletesOnce(float step)
    {
        var f = new TweenFixture();
        int completed = 0;
        var handle = f.FloatTo(10f, 1f).OnComplete(() => completed++);
        f.Run(3f, step);
        Assert.Equal(10f, f.Box.Value);
        Assert.Equal(1, completed);
        Assert.False(handle.IsActive());
    }

    /// <summary>
    /// At half time OutQuad gives 1 - (1 - 0.5)² = 0.75, hence 75, where a linear tween would give
    /// 50.
    /// </summary>
    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var f = new TweenFixture();
        f.FloatTo(100f, 1f);
        f.Manager.Update(0.5f);
        Assert.Equal(75f, f.Box.Value, 3);
    }

    /// <summary>
    /// The first update reads 6, so halfway to 10 is 8. A start taken at creation would be 0 and
    /// give 5.
    /// </summary>
    [Fact]
    public void StartValueIsTakenOnTheFirstUpdateNotAtCreation()
    {
        var f = new TweenFixture();
        f.FloatTo(10f, 1f).SetEase(Ease.Linear);
        f.Box.Value = 6f;
        f.Manager.Update(0.5f);
        Assert.Equal(8f, f.Box.Value, 4);
    }

    [Fact]
    public void DelayWaitsBeforeTakingTheStartValue()
    {
        var f = new TweenFixture();
        f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Manager.Update(0.4f);
        Assert.Equal(0f, f.Box.Value);
        f.Box.Value = 4f;
        // The first 0.1 s uses up the delay and the other 0.5 s plays, so the surplus is not lost:
        // halfway from 4 to 10 is 7.
        f.Manager.Update(0.6f);
        Assert.Equal(7f, f.Box.Value, 4);
    }

    /// <summary>
    /// Relative: 3 + (-25) = -22. With From(0) the 50 in the box is ignored, so a quarter of the
    /// way is 2.5.
    /// </summary>
    [Fact]
    public void RelativeEndIsAnOffsetAndFromOverridesTheStart()
    {
        var f = new TweenFixture();
        f.Box.Value = 3f;
        f.FloatTo(-25f, 1f).SetRelative();
        f.Run(1f, 0.1f);
        Assert.Equal(-22f, f.Box.Value, 4);

        var g = new TweenFixture();
        g.Box.Value = 50f;
        g.FloatTo(10f, 1f).From(0f).SetEase(Ease.Linear);
        g.Manager.Update(0.25f);
        Assert.Equal(2.5f, g.Box.Value, 4);
    }

    [Fact]
    public void AdditiveTweenKeepsOtherMotionOfTheSameValue()
    {
        var f = new TweenFixture();
        // The tween contributes only its change per update, here -2.5, so the ten outside steps of
        // +1 survive. Writing absolute values would wipe them out.
        f.FloatTo(-25f, 1f).SetAdditive().SetEase(Ease.Linear);
        for (int i = 0; i < 10; i++)
        {
            f.Box.Value += 1f; // another mover
            f.Manager.Update(0.1f);
        }
        Assert.Equal(10f - 25f, f.Box.Value, 3);
    }

    /// <summary>
    /// Yoyo ends on 10 after an odd number of passes and back on 0 after an even one; Restart ends
    /// on 10.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 1f / 60f, 10f)]
    [InlineData(3, LoopType.Restart, 0.7f, 10f)]
    [InlineData(2, LoopType.Yoyo, 1f / 60f, 0f)]
    [InlineData(2, LoopType.Yoyo, 0.7f, 0f)]
    [InlineData(3, LoopType.Yoyo, 0.45f, 10f)]
    [InlineData(4, LoopType.Yoyo, 10f, 0f)]
    public void LoopsEndExactlyOnTheirLastValue(int loops, LoopType type, float step, float expected)
    {
        var f = new TweenFixture();
        int completed = 0;
        var handle = f.FloatTo(10f, 1f).SetLoops(loops, type).OnComplete(() => completed++);
        // Run has to shorten its last step: with a step of 10 the tween must still be active after
        // 3.99 s.
        f.Run(loops - 0.01f, step);
        Assert.True(handle.IsActive());
        Assert.Equal(0, completed);
        f.Run(1f, step);
        Assert.Equal(expected, f.Box.Value);
        Assert.Equal(1, completed);
        Assert.False(handle.IsActive());
    }

    [Fact]
    public void YoyoPlaysTheEaseBackwardOnTheReturnPass()
    {
        var f = new TweenFixture();
        // Mirrored, the value is 100 × 0.75² = 56.25. An InQuad begun afresh for the way back
        // would give 93.75.
        f.FloatTo(100f, 1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad);
        f.Manager.Update(1.25f); // 0.25 s into the return: mirror of 0.75 s forward
        Assert.Equal(56.25f, f.Box.Value, 3);
    }

    [Fact]
    public void EndlessLoopsRestartAndNeverComplete()
    {
        var f = new TweenFixture();
        int completed = 0;
        var handle = f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed++);
        f.Run(1000.5f, 0.25f);
        Assert.True(handle.IsPlaying());
        Assert.Equal(5f, f.Box.Value, 2);
        Assert.Equal(1000, handle.CompletedLoops());
        Assert.Equal(0, completed);
    }

    [Fact]
    public void GlobalAndPerTweenTimeScalesMultiply()
    {
        var f = new TweenFixture();
        f.Manager.TimeScale = 0.5f;
        f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetTimeScale(4f);
        // 0.25 s × 0.5 × 4 = 0.5 s of tween time, half the duration.
        f.Manager.Update(0.25f);
        Assert.Equal(5f, f.Box.Value, 4);
    }

    /// <summary>
    /// With auto-kill off the handle stays usable after the end. Rewind and Goto write the value
    /// without waiting for an update, and Rewind leaves the tween paused. The callback runs once
    /// per full play, hence 2 at the end.
    /// </summary>
    [Fact]
    public void KeptTweenReplaysWithRestartRewindAndGoto()
    {
        var f = new TweenFixture();
        int completed = 0;
        var handle = f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completed++);
        f.Run(2f, 0.1f);
        Assert.True(handle.IsActive());
        Assert.False(handle.IsPlaying());
        Assert.True(handle.IsComplete());

        handle.Rewind();
        Assert.Equal(0f, f.Box.Value);
        Assert.False(handle.IsPlaying());
        f.Manager.Update(0.5f);
        Assert.Equal(0f, f.Box.Value);

        handle.Goto(0.3f);
        Assert.Equal(3f, f.Box.Value, 4);
        handle.Play();
        f.Manager.Update(0.2f);
        Assert.Equal(5f, f.Box.Value, 4);

        handle.Restart();
        f.Manager.Update(0.1f);
        Assert.Equal(1f, f.Box.Value, 4);
        f.Run(1f, 0.1f);
        Assert.Equal(10f, f.Box.Value);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void PauseStopsTimeAndPlayResumes()
    {
        var f = new TweenFixture();
        var handle = f.FloatTo(10f, 1f).SetEase(Ease.Linear);
        f.Manager.Update(0.2f);
        handle.Pause();
        f.Manager.Update(0.5f);
        Assert.Equal(2f, f.Box.Value, 4);
        Assert.False(handle.IsPlaying());
        handle.Play();
        f.Manager.Update(0.3f);
        Assert.Equal(5f, f.Box.Value, 4);
    }

    /// <summary>
    /// Complete and Kill take effect without an update, and OnComplete comes before OnKill. A plain
    /// Kill leaves the value alone and raises only OnKill.
    /// </summary>
    [Fact]
    public void CompleteJumpsToTheEndAndKillCanCompleteFirst()
    {
        var f = new TweenFixture();
        var events = new List<string>();
        var a = f.FloatTo(10f, 1f).OnComplete(() => events.Add("complete a")).OnKill(() => events.Add("kill a"));
        f.Manager.Update(0.1f);
        a.Complete();
        Assert.Equal(10f, f.Box.Value);
        Assert.False(a.IsActive());

        var other = new Box();
        var b = f.FloatTo(other, 4f, 1f).OnComplete(() => events.Add("complete b")).OnKill(() => events.Add("kill b"));
        b.Kill(complete: true);
        Assert.Equal(4f, other.Value);
        var c = f.FloatTo(other, 9f, 1f).OnComplete(() => events.Add("complete c")).OnKill(() => events.Add("kill c"));
        c.Kill();
        f.Manager.Update(1f);
        Assert.Equal(4f, other.Value);
        Assert.Equal(new[] { "complete a", "kill a", "complete b", "kill b", "kill c" }, events);
    }

    [Fact]
    public void KillByTargetKillsOnlyThatTargetsTweens()
    {
        var f = new TweenFixture();
        var other = new Box();
        var mine = f.FloatTo(10f, 1f);
        var also = f.VectorTo(Vector3.One, 1f);
        var theirs = f.FloatTo(other, 10f, 2f).SetEase(Ease.Linear);
        // Kill returns the number of tweens it ended: the float and the vector tween on the box.
        Assert.Equal(2, f.Manager.Kill(f.Box));
        Assert.False(mine.IsActive());
        Assert.False(also.IsActive());
        Assert.True(theirs.IsActive());
        Assert.False(f.Manager.IsTweening(f.Box));
        f.Manager.Update(1f);
        Assert.Equal(0f, f.Box.Value);
        Assert.Equal(5f, other.Value, 4);
        Assert.Equal(1, f.Manager.KillAll());
        Assert.Equal(0, f.Manager.ActiveCount);
    }

    /// <summary>
    /// OutBack passes its end before settling, so alpha, going from 0.1 to 1, would exceed 1 at 0.6
    /// s and must be cut to 1.
    /// </summary>
    [Fact]
    public void ColourTweenClampsChannelsUnderOvershoot()
    {
        var f = new TweenFixture();
        f.Box.Color = new Color(1f, 1f, 1f, 0.1f);
        f.Manager.To(f.Box, static o => ((Box)o).Color, static (o, v) => ((Box)o).Color = v, Color.Black, 1f)
            .SetEase(Ease.OutBack);
        f.Manager.Update(0.6f);
        Assert.Equal(1f, f.Box.Color.A);
        f.Manager.Update(0.4f);
        Assert.Equal(Color.Black, f.Box.Color);
    }

    /// <summary>
    /// Degrees are plain numbers here: three quarters of -720 is -540, not the equivalent angle
    /// -180.
    /// </summary>
    [Fact]
    public void RotationIsNotWrappedBeyondAFullTurn()
    {
        var f = new TweenFixture();
        f.FloatTo(-720f, 2f).SetEase(Ease.Linear);
        f.Manager.Update(1.5f);
        Assert.Equal(-540f, f.Box.Value, 3);
        f.Manager.Update(0.5f);
        Assert.Equal(-720f, f.Box.Value);
    }

    [Fact]
    public void ClosureAccessorsWork()
    {
        var f = new TweenFixture();
        float value = 1f;
        f.Manager.To(() => value, v => value = v, 3f, 1f);
        f.Run(1f, 0.25f);
        Assert.Equal(3f, value);
    }
}
