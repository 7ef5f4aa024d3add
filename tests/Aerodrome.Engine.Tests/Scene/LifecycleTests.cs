/*
 * Pins down the order in which the runtime calls component callbacks, by comparing the shared _log
 * with exact sequences. Add attaches a LoggingComponent, and each _engine.Step runs one frame:
 * pending Starts, then Updates, then LateUpdates, then queued destruction. Awake and OnEnable run
 * outside those phases, as soon as an object is active and no build batch is open. Hooks on the
 * components make changes in the middle of a frame.
 */
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly HeadlessEngine _engine = new();
    private readonly CallLog _log = new();

    private LoggingComponent Add(GameObject go, string label)
    {
        // A batch holds Awake back until the label and log are set, as a scene builder would.
        using (_engine.Runtime.BeginBuild())
        {
            var c = go.AddComponent<LoggingComponent>();
            c.Label = label;
            c.Log = _log;
            // The value is returned before the batch closes, but the batch is disposed before the
            // caller gets it, so Awake and OnEnable are already logged by then unless an outer
            // batch is open or the object is inactive.
            return c;
        }
    }

    [Fact]
    public void Full_lifecycle_runs_in_documented_order()
    {
        var go = _engine.Runtime.CreateObject("a");
        var c = Add(go, "a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, _log.Entries);
        _log.Clear();
        _engine.Step();
        go.Destroy();
        // IsAlive turns false at once, though the component still gets one more Update and
        // LateUpdate before OnDisable and OnDestroy.
        Assert.False(c.IsAlive);
        _engine.Step();

        Assert.Equal(new[]
        {
            "a:Start", "a:Update", "a:LateUpdate",
            "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy",
        }, _log.Entries);
    }

    [Fact]
    public void Batch_holds_awake_until_the_tree_exists_and_start_sees_every_object()
    {
        GameObject? second = null;
        string? foundByFirst = null;
        using (_engine.Runtime.BeginBuild())
        {
            var first = _engine.Runtime.CreateObject("first");
            var a = Add(first, "first");
            a.OnStart = _ => foundByFirst = _engine.Runtime.Find("second")?.Name;
            second = _engine.Runtime.CreateObject("second");
            Add(second, "second");
            // Add opens and closes a batch of its own inside this one. Only the end of the
            // outermost batch releases Awake.
            Assert.Empty(_log.Entries);
        }

        Assert.Equal(new[] { "first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable" }, _log.Entries);
        _engine.Step();
        Assert.Equal("second", foundByFirst);
        // Skips the four Awake and OnEnable entries. Both Starts come before either Update, so the
        // phases run across all objects and not object by object.
        Assert.Equal(new[] { "first:Start", "second:Start", "first:Update", "second:Update" },
            _log.Entries.Skip(4).Take(4));
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_disable_enable_follow_activity()
    {
        var parent = _engine.Runtime.CreateObject("parent");
        parent.SetActive(false);
        var child = _engine.Runtime.CreateObject("child", parent.Transform);
        var c = Add(child, "c");
        _engine.Step();
        // A whole frame passes without an entry: under an inactive parent not even Awake runs,
        // although the child itself was never switched off.
        Assert.Empty(_log.Entries);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, _log.Entries);
        _engine.Step();
        child.SetActive(false);
        c.Enabled = false; // no second OnDisable while already off
        child.SetActive(true); // the component is disabled: no OnEnable
        c.Enabled = true;

        // OnEnable needs both an active object and an enabled component. Of the four switches only
        // the first and the last change that combined state, so only they log, and Awake and Start
        // are not repeated.
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate", "c:OnDisable", "c:OnEnable" },
            _log.Entries);
    }

    [Fact]
    public void Components_created_during_update_start_on_the_next_frame_before_their_first_update()
    {
        var spawner = Add(_engine.Runtime.CreateObject("spawner"), "spawner");
        spawner.OnUpdate = s =>
        {
            // Limits the spawn to the first frame; without it the second step would create another
            // "late".
            if (s.Time.FrameCount == 1)
            {
                Add(_engine.Runtime.CreateObject("late"), "late");
            }
        };
        _engine.Step(2);

        // In frame 1 "late" wakes in the middle of the spawner's Update but gets no LateUpdate, as
        // it has not started. Frame 2 opens with its Start, ahead of every Update.
        Assert.Equal(new[]
        {
            "spawner:Awake", "spawner:OnEnable",
            "spawner:Start", "spawner:Update", "late:Awake", "late:OnEnable", "spawner:LateUpdate",
            "late:Start", "spawner:Update", "late:Update", "spawner:LateUpdate", "late:LateUpdate",
        }, _log.Entries);
    }

    [Fact]
    public void Components_created_in_start_are_started_in_the_same_start_phase()
    {
        var first = Add(_engine.Runtime.CreateObject("first"), "first");
        // The start phase has to pick up components added while it runs, so "second" starts and
        // updates in this same frame.
        first.OnStart = _ => Add(_engine.Runtime.CreateObject("second"), "second");
        _engine.Step();
        Assert.Equal(new[]
        {
            "first:Awake", "first:OnEnable", "first:Start", "second:Awake", "second:OnEnable", "second:Start",
            "first:Update", "second:Update", "first:LateUpdate", "second:LateUpdate",
        }, _log.Entries);
    }

    [Fact]
    public void Destroy_is_applied_at_the_end_of_the_frame_for_the_whole_subtree()
    {
        var parent = _engine.Runtime.CreateObject("parent");
        var child = _engine.Runtime.CreateObject("child", parent.Transform);
        var p = Add(parent, "p");
        var c = Add(child, "c");
        bool sawChildDuringFrame = false;
        p.OnUpdate = self =>
        {
            if (self.Time.FrameCount == 2)
            {
                parent.Destroy();
                // Destroy marks the whole subtree dead at once but leaves it attached until the
                // frame ends, so Find still returns the child while its component reports not
                // alive.
                sawChildDuringFrame = parent.Transform.Find("child") is not null && !c.IsAlive;
            }
        };
        _engine.Step(3);

        Assert.True(sawChildDuringFrame);
        Assert.False(child.IsAlive);
        Assert.Empty(_engine.Runtime.Roots);
        // Teardown goes through the subtree twice: OnDisable for parent and child first, then
        // OnDestroy for both.
        Assert.Equal(new[] { "p:LateUpdate", "c:LateUpdate", "p:OnDisable", "c:OnDisable", "p:OnDestroy", "c:OnDestroy" },
            _log.Entries.TakeLast(6));
        Assert.Equal(2, _log.Entries.Count(e => e == "c:Update")); // not stepped in the frame after
        Assert.Equal(0, _engine.Runtime.UpdatingComponentCount);
    }

    [Fact]
    public void Only_components_that_override_update_are_stepped()
    {
        _engine.Runtime.CreateObject("plain").AddComponent<PlainComponent>();
        Add(_engine.Runtime.CreateObject("logging"), "l");
        _engine.Step();
        Assert.Equal(1, _engine.Runtime.UpdatingComponentCount);
    }

    [Fact]
    public void Pause_focus_and_quit_reach_active_components()
    {
        var notices = new List<string>();
        var active = _engine.Runtime.CreateObject("active").AddComponent<AppNoticeComponent>();
        active.Notices = notices;
        var hidden = _engine.Runtime.CreateObject("hidden");
        // Shares the list with the active component, so a notice delivered to the hidden one would
        // show up as an extra entry.
        hidden.AddComponent<AppNoticeComponent>().Notices = notices;
        hidden.SetActive(false);

        _engine.Runtime.NotifyFocus(false);
        _engine.Runtime.NotifyPause(true);
        _engine.Runtime.NotifyPause(false);
        _engine.Runtime.NotifyFocus(true);
        _engine.Runtime.NotifyQuit();

        // No Step is run, so the notices must be delivered inside the Notify calls.
        Assert.Equal(new[] { "focus:False", "pause:True", "pause:False", "focus:True", "quit" }, notices);
    }

    /// <summary>
    /// Stays empty on purpose: without an Update override it must not be counted as an updating
    /// component.
    /// </summary>
    private sealed class PlainComponent : Aerodrome.Engine.Scene.Component
    {
    }

    private sealed class AppNoticeComponent : Aerodrome.Engine.Scene.Component
    {
        public List<string> Notices { get; set; } = new();

        protected override void OnApplicationPause(bool paused) => Notices.Add("pause:" + paused);

        protected override void OnApplicationFocus(bool focused) => Notices.Add("focus:" + focused);

        protected override void OnApplicationQuit() => Notices.Add("quit");
    }
}
