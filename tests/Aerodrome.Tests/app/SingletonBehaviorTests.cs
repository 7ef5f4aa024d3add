/*
 * Checks when a SingletonBehavior component becomes the Instance of its type, and what later
 * replaces or keeps it. Registration comes with the component's creation on an active object, but
 * waits for activation or for the end of a build batch; it precedes OnAwake and outlasts
 * destruction. Each test uses a component type of its own, in a game and on an engine made for
 * that test.
 */
using Aerodrome.App;
using Aerodrome.Engine.Scene;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

public class SingletonBehaviorTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private sealed class Replaced : SingletonBehavior<Replaced> { }

    private sealed class Inactive : SingletonBehavior<Inactive> { }

    private sealed class Batched : SingletonBehavior<Batched> { }

    private sealed class Destroyed : SingletonBehavior<Destroyed> { }

    private sealed class Misplaced : SingletonBehavior<Misplaced> { }

    private sealed class WithCreationWork : SingletonBehavior<WithCreationWork>
    {
        /// <summary>
        /// Holds what Instance gave during OnAwake; it would not be this component if registration
        /// came after the subclass's work.
        /// </summary>
        public WithCreationWork? SeenAtCreation;

        protected override void OnAwake() => SeenAtCreation = Instance;
    }

    /// <summary>
    /// Field initialisers run in textual order, so the test's game is already current when the
    /// engine is built.
    /// </summary>
    private readonly HeadlessEngine _engine = new();

    [Fact]
    public void Component_registers_when_created_and_a_later_one_replaces_it()
    {
        Assert.Null(Replaced.Instance);

        var first = _engine.Runtime.CreateObject("first").AddComponent<Replaced>();
        Assert.Same(first, Replaced.Instance);

        var second = _engine.Runtime.CreateObject("second").AddComponent<Replaced>();
        Assert.Same(second, Replaced.Instance);
    }

    [Fact]
    public void Component_on_an_inactive_object_registers_when_the_object_first_becomes_active()
    {
        var obj = _engine.Runtime.CreateObject("hidden");
        obj.SetActive(false);
        var component = obj.AddComponent<Inactive>();
        Assert.Null(Inactive.Instance);

        obj.SetActive(true);
        Assert.Same(component, Inactive.Instance);
    }

    [Fact]
    public void Components_built_in_one_batch_register_when_the_batch_ends()
    {
        // Declared outside the block because it is compared again once the batch has been
        // disposed.
        Batched component;
        using (_engine.Runtime.BeginBuild())
        {
            component = _engine.Runtime.CreateObject("panel").AddComponent<Batched>();
            Assert.Null(Batched.Instance);
        }
        Assert.Same(component, Batched.Instance);
    }

    [Fact]
    public void Destroying_the_object_keeps_the_registration()
    {
        var component = _engine.Runtime.CreateObject("gone").AddComponent<Destroyed>();
        component.GameObject.Destroy();
        _engine.Step();

        Assert.False(component.IsAlive);
        // Instance can therefore return a component that is no longer alive, and a caller that
        // needs a live one has to look at IsAlive.
        Assert.Same(component, Destroyed.Instance);
    }

    [Fact]
    public void Creation_work_of_the_subclass_runs_after_the_registration()
    {
        var component = _engine.Runtime.CreateObject("worker").AddComponent<WithCreationWork>();
        Assert.Same(component, component.SeenAtCreation);
    }

    [Fact]
    public void A_component_made_on_another_game_s_engine_is_refused_and_joins_neither_game()
    {
        var other = new Aerodrome.Contracts.GameContext("other");
        // The runtime now belongs to "other" while the test's own game stays current, which is the
        // mismatch AddComponent must refuse.
        _engine.Runtime.Context = other;

        var error = Assert.Throws<InvalidOperationException>(() => _engine.Runtime.CreateObject("stray").AddComponent<Misplaced>());

        Assert.Contains("other", error.Message, StringComparison.Ordinal);
        Assert.Null(Misplaced.Instance);
        // Instance above looks in the current game, so the other game has to be searched
        // separately.
        Assert.Null(other.Find<Misplaced>());
    }
}
