using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly HeadlessEngine _engine = new();
    private readonly CallLog _log = new();

    private LoggingComponent Add(GameObject go, string label)
    {
        var c = go.AddComponent<LoggingComponent>();
        c.Label = label;
        c.Log = _log;
        return c;
    }

    [Fact]
    public void Full_lifecycle_runs_in_documented_order()
    {
        var go = _engine.Runtime.CreateObject("a");
        var c = Add(go, "a");
        // Log was attached after Awake/OnEnable ran inside AddComponent (outside a batch), so record from here.
        _log.Clear();
        _engine.Step();
        go.Destroy();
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
            Assert.Empty(_log.Entries);
        }

        Assert.Equal(new[] { "first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable" }, _log.Entries);
        _engine.Step();
        Assert.Equal("second", foundByFirst);
        Assert.Equal(new[] { "first:Start", "second:Start", "first:Update", "second:Update" },
            _log.Entries.Skip(4).Take(4));
    }
}
