/*
 * Checks when routines resume and what ends them. Iterator bodies note the frame number in _steps
 * or count ticks, and the tests advance time with _engine.Step at 0.1 seconds a frame. A routine
 * belongs to the Host component that started it, so the later tests end or deactivate that owner.
 */
using System.Collections;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Scene;

public class RoutineTests
{
    private readonly HeadlessEngine _engine = new(frameSeconds: 0.1f);
    private readonly List<string> _steps = new();

    private sealed class Host : Component
    {
    }

    private Host NewHost(string name = "host") => _engine.Runtime.CreateObject(name).AddComponent<Host>();

    private IEnumerator Waits()
    {
        _steps.Add("begin@" + _engine.Runtime.Time.FrameCount);
        yield return null;
        _steps.Add("frame@" + _engine.Runtime.Time.FrameCount);
        yield return new WaitForSeconds(0.3f);
        _steps.Add("seconds@" + _engine.Runtime.Time.FrameCount);
        // Yielding another iterator runs it to its end before this body goes on.
        yield return Nested();
        _steps.Add("after-nested@" + _engine.Runtime.Time.FrameCount);
    }

    private IEnumerator Nested()
    {
        _steps.Add("nested@" + _engine.Runtime.Time.FrameCount);
        yield return null;
        _steps.Add("nested-end@" + _engine.Runtime.Time.FrameCount);
    }

    [Fact]
    public void Waits_resume_on_the_expected_frames()
    {
        _engine.Step(); // frame 1
        // StartRoutine runs the body up to its first yield at once, hence "begin@1" without a
        // further step.
        var routine = NewHost().StartRoutine(Waits());
        _engine.Step(8);

        // The 0.3 second wait begun in frame 2 takes three frames and ends in frame 5. The nested
        // body starts in that same frame, and its parent resumes in the frame where it ends, 6,
        // with no frame lost either way.
        Assert.Equal(new[]
        {
            "begin@1", "frame@2", "seconds@5", "nested@5", "nested-end@6", "after-nested@6",
        }, _steps);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, _engine.Runtime.RunningRoutineCount);
    }

    [Fact]
    public void Wait_until_resumes_once_the_condition_holds()
    {
        bool flag = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            _steps.Add("done@" + _engine.Runtime.Time.FrameCount);
        }

        NewHost().StartRoutine(Body());
        _engine.Step(3);
        Assert.Empty(_steps);
        // Three frames have passed with the condition false; it is tested again in the next one,
        // which gives "done@4".
        flag = true;
        _engine.Step();
        Assert.Equal(new[] { "done@4" }, _steps);
    }

    /// <summary>
    /// Each string picks one branch of the switch below, with "stop-all" falling to the default.
    /// </summary>
    public static TheoryData<string> OwnerEnds => new() { "destroy", "deactivate", "stop", "stop-all" };

    [Theory]
    [MemberData(nameof(OwnerEnds))]
    public void Routine_stops_with_its_owner(string how)
    {
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var host = NewHost();
        var routine = host.StartRoutine(Forever());
        _engine.Step(2);
        switch (how)
        {
            case "destroy":
                host.GameObject.Destroy();
                break;
            case "deactivate":
                host.GameObject.SetActive(false);
                break;
            case "stop":
                host.StopRoutine(routine);
                break;
            default:
                host.StopAllRoutines();
                break;
        }

        // Taken right after the owner ends, so even one more tick fails the test. That includes
        // "destroy", where the object itself is only removed at the end of the next frame.
        int before = ticks;
        _engine.Step(3);
        Assert.Equal(before, ticks);
        Assert.False(routine.IsRunning);
        if (how == "deactivate")
        {
            host.GameObject.SetActive(true); // coming back does not revive it
            _engine.Step(2);
            Assert.Equal(before, ticks);
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        var host = NewHost();
        host.GameObject.SetActive(false);
        // Calling Waits() only creates the iterator, so the exception has to come from
        // StartRoutine itself.
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Waits()));
    }
}
