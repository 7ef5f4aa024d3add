/*
 * Checks scene loading and template instantiation on the runtime. Scenes and templates are
 * registered as builder callbacks under a name, and the runtime runs them when that name is loaded
 * or instantiated. Two ways of loading appear: _engine.LoadScene has finished when it returns,
 * while the runtime's own LoadScene waits for the next Step.
 */
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Scene;

public class SceneAndTemplateTests
{
    private readonly HeadlessEngine _engine = new();
    private readonly CallLog _log = new();

    [Fact]
    public void Loading_a_scene_replaces_everything_but_the_survivors()
    {
        var rt = _engine.Runtime;
        rt.Scenes.Register("loading", r => r.CreateObject("bar"));
        rt.Scenes.Register("main", r =>
        {
            var board = r.CreateObject("board");
            r.CreateObject("slot", board.Transform);
        });

        _engine.LoadScene("loading");
        var entry = rt.CreateObject("entry");
        entry.DontDestroyOnLoad();
        // Kept from before the load, because afterwards a search could not tell a destroyed "bar"
        // from one that was never found.
        var doomed = rt.Find("bar")!;

        rt.LoadScene("main"); // deferred to the start of the next frame
        Assert.NotNull(rt.Find("bar"));
        _engine.Step();

        Assert.False(doomed.IsAlive);
        Assert.Null(rt.Find("bar"));
        Assert.True(entry.IsAlive);
        Assert.NotNull(rt.Find("board/slot"));
        Assert.Equal("main", rt.ActiveSceneName);
        // The survivor keeps its place ahead of the roots that the new scene adds.
        Assert.Equal(new[] { "entry", "board" }, rt.Roots.Select(t => t.GameObject.Name));
    }

    [Fact]
    public void Unknown_scene_or_template_names_fail_clearly()
    {
        // The name is checked during the call, not later when the deferred load would run.
        Assert.Throws<KeyNotFoundException>(() => _engine.Runtime.LoadScene("nowhere"));
        Assert.Throws<KeyNotFoundException>(() => _engine.Runtime.Templates.Instantiate("nothing"));
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_that_has_woken_when_instantiate_returns()
    {
        var rt = _engine.Runtime;
        rt.Templates.Register("effect", (r, parent) =>
        {
            var root = r.CreateObject("effect", parent);
            var c = root.AddComponent<LoggingComponent>();
            c.Label = "effect";
            c.Log = _log; // set before Awake: the build batch holds it back
            r.CreateObject("spark", root.Transform);
            return root;
        });
        var holder = rt.CreateObject("holder");

        var a = rt.Templates.Instantiate("effect", holder.Transform);
        // Checked before the second instance, which would add two more entries to the same log.
        Assert.Equal(new[] { "effect:Awake", "effect:OnEnable" }, _log.Entries);
        var b = rt.Templates.Instantiate("effect", holder.Transform);

        Assert.NotSame(a, b);
        Assert.Same(holder.Transform, a.Transform.Parent);
        Assert.Equal(2, holder.Transform.ChildCount);
        Assert.NotNull(b.Transform.Find("spark"));
    }
}
