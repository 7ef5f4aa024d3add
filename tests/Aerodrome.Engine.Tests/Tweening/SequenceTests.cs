/*
 * Checks how sequences place tweens, intervals and callbacks on a timeline and play them. Many
 * tests repeat one scenario with steps from a sixtieth of a second to far longer than the whole
 * timeline, because a large step must fire the same callbacks in the same order and leave the same
 * values as small ones. Logs and counters filled by the callbacks show order and number; boxes
 * show the poses. The rest covers looping, nesting, delays, seeking, killing from inside a
 * callback and the misuse that must throw.
 */
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Some steps, such as 0.35 and 0.8, do not line up with the item times, and 30 s swallows the
    /// 2 s timeline in a single update.
    /// </summary>
    public static TheoryData<float> Steps() => new() { 1f / 60f, 0.05f, 0.25f, 0.35f, 0.8f, 30f };

    /// <summary>
    /// 0 ─ A (box 0→10, 1 s) ─ 1 ─ interval ─ 1.5 ─ D (box 10→0, 0.5 s) ─ 2
    /// B joins A (other 0→1, 1 s); C inserted at 0.25 (third 0→1, 0.5 s); callbacks at 0.75 and 1.5.
    /// </summary>
    private static (SequenceHandle sequence, Box other, Box third) BuildTimeline(TweenFixture f, List<string> log)
    {
        // Overlapping tweens get boxes of their own, so they do not overwrite each other's values.
        var other = new Box();
        var third = new Box();
        // The order of the calls sets the layout. Append places an item at the current end, Join
        // beside the item appended last, and Insert at a given time. The inserted items finish by
        // 0.75, before the end at 1.5, so they do not push the last Append back. C ends at 0.75
        // too and is expected in the log before the callback there, which was added after it.
        var sequence = f.Manager.Sequence()
            .Append(f.FloatTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("A")))
            .Join(f.FloatTo(other, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("B")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("at 1.5"))
            .Insert(0.25f, f.FloatTo(third, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("C")))
            .InsertCallback(0.75f, () => log.Add("at 0.75"))
            .Append(f.FloatTo(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("D")));
        sequence.OnComplete(() => log.Add("done"));
        return (sequence, other, third);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void TimelineFiresEveryItemOnceInTimeOrderAtAnyFrameStep(float step)
    {
        var f = new TweenFixture();
        var log = new List<string>();
        var (sequence, other, third) = BuildTimeline(f, log);
        Assert.Equal(2f, sequence.Duration());
        // Runs far past the end at 2 s, so anything that fired twice would show up in the log.
        f.Run(40f, step);
        Assert.Equal(new[] { "C", "at 0.75", "A", "B", "at 1.5", "D", "done" }, log);
        Assert.Equal(0f, f.Box.Value);
        Assert.Equal(1f, other.Value);
        Assert.Equal(1f, third.Value);
        Assert.False(sequence.IsActive());
    }

    /// <summary>
    /// At 0.5 s the third box is (0.5 - 0.25) / 0.5 = 0.5 of the way. At 1.25 s the first box holds
    /// 10 through the interval. At 1.75 s it is half way back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f, 0.5f, 0.5f)]
    [InlineData(1.25f, 10f, 1f, 1f)]
    [InlineData(1.75f, 5f, 1f, 1f)]
    public void TimelineValuesMatchTheirTimePositions(float at, float value, float otherValue, float thirdValue)
    {
        foreach (float step in new[] { 1f / 60f, 0.3f, 10f })
        {
            var f = new TweenFixture();
            var (_, other, third) = BuildTimeline(f, new List<string>());
            // Run shortens its last frame, so even the 10 s step stops exactly at the requested
            // time.
            f.Run(at, step);
            Assert.Equal(value, f.Box.Value, 3);
            Assert.Equal(otherValue, other.Value, 3);
            Assert.Equal(thirdValue, third.Value, 3);
        }
    }

    [Fact]
    public void AppendedTweenStartsFromWhereThePreviousOneEndedEvenInOneBigStep()
    {
        var f = new TweenFixture();
        f.Box.Value = 1f;
        f.Manager.Sequence()
            .Append(f.FloatTo(1.2f, 0.5f).SetEase(Ease.OutBack))
            .Append(f.FloatTo(1f, 0.5f).SetEase(Ease.OutBack));
        // One update finishes the first tween and goes half way into the second. The second must
        // read its start, 1.2, when its turn comes. Had it read the box at creation it would go
        // from 1 to 1 and never move.
        f.Manager.Update(0.75f);
        Assert.Equal(1.2f + (1f - 1.2f) * Easing.Evaluate(Ease.OutBack, 0.5f), f.Box.Value, 4);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.4f)]
    [InlineData(100f)]
    public void RestartLoopsFireCallbacksOncePerPassAndEndOnTheEnd(float step)
    {
        var f = new TweenFixture();
        int starts = 0, ends = 0, completes = 0;
        f.Manager.Sequence()
            .InsertCallback(0f, () => starts++)
            .Append(f.FloatTo(10f, 1f))
            .AppendCallback(() => ends++)
            .SetLoops(3)
            .OnComplete(() => completes++);
        // At 2.9 s the third pass has begun but not ended, hence three starts and two ends.
        f.Run(2.9f, step);
        // The 100 s case skips this check and is held to the final totals only.
        if (step < 1f) Assert.Equal((3, 2), (starts, ends));
        f.Run(200f, step);
        Assert.Equal((3, 3, 1), (starts, ends, completes));
        Assert.Equal(10f, f.Box.Value);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.7f)]
    [InlineData(100f)]
    public void YoyoLoopsOfASequenceEndOnTheStart(float step)
    {
        var f = new TweenFixture();
        int starts = 0, ends = 0;
        var other = new Box();
        // Two passes of 2 s each, the second played backwards. The end callback sits on the
        // turning point and must not fire again when the return pass leaves it.
        f.Manager.Sequence()
            .InsertCallback(0f, () => starts++)
            .Append(f.FloatTo(10f, 1f))
            .Append(f.FloatTo(other, 4f, 1f))
            .AppendCallback(() => ends++)
            .SetLoops(2, LoopType.Yoyo);
        // 1.5 s is inside the second child, while the first has finished and must hold its end
        // value.
        f.Run(1.5f, Math.Min(step, 1.5f));
        Assert.Equal(10f, f.Box.Value);
        f.Run(200f, step);
        Assert.Equal(0f, f.Box.Value);
        Assert.Equal(0f, other.Value);
        // Forward pass enters at 0 and reaches the end; the return pass crosses back to 0.
        Assert.Equal((2, 1), (starts, ends));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    [InlineData(10f)]
    public void EndlessSequenceFiresOncePerPassWithBigSteps(float step)
    {
        var f = new TweenFixture();
        int passes = 0;
        // A pass lasts 0.5 s, so 10 s hold 20 passes, and the run stops right on the end of the
        // twentieth. With the 10 s step all 20 have to fire within one update.
        var sequence = f.Manager.Sequence().AppendInterval(0.5f).AppendCallback(() => passes++).SetLoops(-1);
        f.Run(10f, step);
        Assert.Equal(20, passes);
        Assert.True(sequence.IsPlaying());
    }

    [Fact]
    public void NestedSequencesWithLoopsFireExactlyOncePerPass()
    {
        foreach (float step in new[] { 1f / 60f, 0.45f, 50f })
        {
            var f = new TweenFixture();
            var log = new List<string>();
            // One inner pass takes 0.2 + 0.3 s, so its two loops fill 1 s of the outer sequence,
            // whose own two loops make 2 s. The inner callback therefore fires four times, in
            // pairs, each pair followed by the outer one.
            var inner = f.Manager.Sequence()
                .AppendInterval(0.2f)
                .AppendCallback(() => log.Add("inner"))
                .Append(f.FloatTo(1f, 0.3f))
                .SetLoops(2);
            f.Manager.Sequence()
                .Append(inner)
                .AppendCallback(() => log.Add("outer"))
                .SetLoops(2);
            f.Run(10f, step);
            Assert.Equal(new[] { "inner", "inner", "outer", "inner", "inner", "outer" }, log);
            Assert.Equal(1f, f.Box.Value);
        }
    }

    [Fact]
    public void RestartPassPutsChildrenBackAtTheirStartPose()
    {
        // The tap hint: the hand shrinks, then the ripple grows while the hand grows back; each repeat starts over.
        var f = new TweenFixture();
        // The hand starts at 0.35, which is also where the pass leaves it, while the ripple starts
        // at 0 and ends at 1. That makes the ripple the value that shows whether a repeat resets
        // its children.
        var hand = new Box { Value = 0.35f };
        var ripple = new Box { Value = 0f };
        f.Manager.Sequence()
            .Append(f.FloatTo(hand, 0.3f, 0.5f).SetEase(Ease.Linear))
            .Append(f.FloatTo(ripple, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(f.FloatTo(hand, 0.35f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        // 0.49 s into the ripple's 0.5 s gives 0.98.
        f.Run(0.99f, 0.33f);
        Assert.Equal(0.98f, ripple.Value, 3);
        // A ripple that was not put back would stay near 1 here. The hand is half way from 0.35 to
        // 0.3, which is 0.325.
        f.Run(0.26f, 0.26f); // 1.25 s: a quarter into the second pass
        Assert.Equal(0f, ripple.Value);
        Assert.Equal(0.325f, hand.Value, 4);
        f.Run(1f, 0.1f);
        Assert.Equal(1f, ripple.Value);
        Assert.Equal(0.35f, hand.Value, 4);
    }

    [Fact]
    public void PrependIntervalDelaysEverythingAlreadyInserted()
    {
        var f = new TweenFixture();
        bool called = false;
        // Prepending moves both earlier items by 0.5 s: the tween then runs from 0.5 to 1.5 and
        // the callback sits at 1.0. At 0.9 s the tween has run 0.4 s, so the value is 4.
        var sequence = f.Manager.Sequence()
            .Append(f.FloatTo(10f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => called = true)
            .PrependInterval(0.5f);
        Assert.Equal(1.5f, sequence.Duration());
        f.Run(0.9f, 0.1f);
        Assert.False(called);
        Assert.Equal(4f, f.Box.Value, 3);
    }

    [Fact]
    public void ChildDelayBecomesItsPlaceOnTheTimeline()
    {
        var f = new TweenFixture();
        // The delay counts towards the length, 0.5 + 1 = 1.5 s, and at 1 s the tween is half done.
        var sequence = f.Manager.Sequence().Append(f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f));
        Assert.Equal(1.5f, sequence.Duration());
        f.Manager.Update(1f);
        Assert.Equal(5f, f.Box.Value, 3);
    }

    [Fact]
    public void SequenceKilledByItsOwnCallbackStopsAtOnce()
    {
        var f = new TweenFixture();
        // Both handles are declared ahead of the chain because the callback captures them and only
        // runs later, once they are assigned.
        SequenceHandle sequence = default;
        SequenceHandle replacement = default;
        bool later = false;
        sequence = f.Manager.Sequence()
            .AppendCallback(() =>
            {
                sequence.Kill();
                replacement = f.Manager.Sequence().AppendInterval(1f).AppendCallback(() => later = true);
            })
            .Append(f.FloatTo(10f, 1f))
            .AppendCallback(() => throw new InvalidOperationException("must not run"));
        // 5 s would cover the whole sequence, yet nothing after the killing callback may run. The
        // replacement must not receive the rest of this step either, or its 1 s would already be
        // over.
        f.Manager.Update(5f);
        Assert.False(sequence.IsActive());
        Assert.Equal(0f, f.Box.Value);
        Assert.True(replacement.IsPlaying());
        f.Manager.Update(1f);
        Assert.True(later);
    }

    [Fact]
    public void EmptySequenceCompletesOnItsFirstUpdateAndPausedOneDoesNotPlay()
    {
        var f = new TweenFixture();
        // Without items the duration is zero, so the sequence counts as playing until its first
        // update, which completes and kills it.
        var empty = f.Manager.Sequence();
        Assert.True(empty.IsPlaying());
        f.Manager.Update(0.016f);
        Assert.False(empty.IsPlaying());
        Assert.False(empty.IsActive());

        var paused = f.Manager.Sequence().Pause();
        f.Manager.Update(0.016f);
        Assert.False(paused.IsPlaying());
    }

    [Fact]
    public void DelayedSequenceAndDelayedCallWait()
    {
        var f = new TweenFixture();
        // Adding 1 and 10 lets the total tell which of the two fired; 11 means both did, once.
        int calls = 0;
        f.Manager.Sequence().AppendCallback(() => calls++).SetDelay(1f);
        f.Manager.DelayedCall(1f, () => calls += 10);
        f.Manager.Update(0.9f);
        Assert.Equal(0, calls);
        f.Manager.Update(0.1f);
        Assert.Equal(11, calls);
    }

    [Fact]
    public void GotoIsSilentAndPlayingOnFiresWhatFollows()
    {
        var f = new TweenFixture();
        var log = new List<string>();
        // Without SetAutoKill(false) the sequence would be killed at its end, and the Restart
        // further down would act on a dead handle.
        var sequence = f.Manager.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(f.FloatTo(10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("end"))
            .SetAutoKill(false)
            .Pause();
        // Seeking applies the pose at 0.5 s but skips the callback at 0. Playing on does not make
        // up for it, so only the end is logged.
        sequence.Goto(0.5f);
        Assert.Equal(5f, f.Box.Value, 3);
        Assert.Empty(log);
        sequence.Play();
        f.Manager.Update(0.6f);
        Assert.Equal(new[] { "end" }, log);
        // Starting over crosses time 0 in normal play, so this time the start callback does fire.
        sequence.Restart();
        f.Manager.Update(0.1f);
        Assert.Equal(new[] { "end", "start" }, log);
        Assert.Equal(1f, f.Box.Value, 3);
    }

    [Fact]
    public void MisplacedChildrenAreRefused()
    {
        var f = new TweenFixture();
        var started = f.FloatTo(1f, 1f);
        // One update is enough to start the tween, and a started tween can no longer be placed on
        // a timeline.
        f.Manager.Update(0.1f);
        Assert.Throws<InvalidOperationException>(() => f.Manager.Sequence().Append(started));

        var child = f.FloatTo(1f, 1f);
        // A tween belongs to one sequence at most, and its loops are fixed from then on since the
        // timeline already counts its length.
        var first = f.Manager.Sequence().Append(child);
        Assert.Throws<InvalidOperationException>(() => f.Manager.Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => child.SetLoops(2));
        var outer = f.Manager.Sequence().Append(first);
        // Accepting this would put a sequence inside itself.
        Assert.Throws<InvalidOperationException>(() => first.Append(outer));
    }

    [Fact]
    public void EndlessAdditiveBobbingDoesNotDriftFromOtherMotion()
    {
        // The UFO bobs by -25 then +25 while its flight moves the same value.
        var f = new TweenFixture();
        // Additive tweens add their change since the last frame instead of writing an absolute
        // value, so the 0.5 added by hand in each frame survives. Each bob sums to -25 + 25 = 0,
        // which leaves only the flight, 330 after 660 frames.
        f.Manager.Sequence()
            .Append(f.FloatTo(-25f, 1.1f).SetRelative().SetAdditive().SetEase(Ease.InOutCubic))
            .Append(f.FloatTo(25f, 1.1f).SetRelative().SetAdditive().SetEase(Ease.InOutCubic))
            .SetLoops(-1);
        float flight = 0f;
        for (int i = 0; i < 660; i++) // 11 s: five whole bobs
        {
            f.Box.Value += 0.5f;
            flight += 0.5f;
            f.Manager.Update(1f / 60f);
        }
        Assert.Equal(flight, f.Box.Value, 2);
    }

    [Fact]
    public void CompletingAnEndlessSequenceEndsItsCurrentPass()
    {
        var f = new TweenFixture();
        int passes = 0, completes = 0;
        var sequence = f.Manager.Sequence()
            .Append(f.FloatTo(10f, 1f))
            .AppendCallback(() => passes++)
            .SetLoops(-1)
            .OnComplete(() => completes++);
        // 2.5 s are two whole passes and half of a third. Complete finishes that third pass,
        // callback included, and stops there instead of looking for an end that does not exist.
        f.Manager.Update(2.5f);
        sequence.Complete();
        Assert.Equal((3, 1), (passes, completes));
        Assert.Equal(10f, f.Box.Value);
        Assert.False(sequence.IsActive());
    }
}
