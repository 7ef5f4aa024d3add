/*
 * Exercises small scene components one at a time on a headless engine: turning rays, the
 * frame-rate text, a dimmer, an invisible tap target, a drag hint and two effect helpers. xUnit
 * builds a new instance for each test, so every test has its own game, engine and canvas. A test
 * adds the component to an object and steps the engine so that it starts, then drives it by a
 * direct call, a key press or a bus message and reads the result back from transforms, raycasts,
 * the draw list or the component's fields.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Fx;

public class SmallAnimatorTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    /// <summary>
    /// Declared after _game because field initialisers run in textual order, so the game exists
    /// before the engine is built.
    /// </summary>
    private readonly HeadlessEngine _engine = new();
    private readonly GameObject _canvas;

    public SmallAnimatorTests()
    {
        _canvas = _engine.Runtime.CreateUiObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    [Theory]
    [InlineData(true, 30f)]
    [InlineData(false, 30f)]
    public void A_rotation_turns_once_per_time_and_wraps_at_a_full_turn(bool up, float start)
    {
        var go = _engine.Runtime.CreateUiObject("rays", _canvas.Transform);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, start);
        var rotation = go.AddComponent<RotationUIAnim>();
        rotation.m_actor = up;
        // A frame of zero length starts the component without turning it, so the angles below come
        // from the direct Step calls alone.
        _engine.Step(1, 0);

        rotation.Step(0.5f); // a quarter turn at 2 s per turn
        rotation.Step(1.0f); // another half
        // After 1.5 s the turn is 270 degrees: up gives 30 + 270 = 300, down gives 30 - 270 =
        // -240, which must read as 120. The next half second completes 360 and lands on the start
        // angle again.
        Assert.Equal(up ? start + 270f : start - 270f + 360f, go.Transform.LocalEulerAngles.Z, 3);
        rotation.Step(0.5f);
        Assert.Equal(start, go.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Fps_is_hidden_until_F3_shows_it_and_a_second_F3_hides_it()
    {
        var go = _engine.Runtime.CreateUiObject("fps", _canvas.Transform);
        var text = go.AddComponent<Text>();
        var fps = go.AddComponent<ShowFPS>();
        _engine.Step(60);
        Assert.False(text.Enabled);

        _engine.Runtime.Input.KeyPressed(TextKey.F3);
        _engine.Step(60);
        Assert.True(text.Enabled);
        Assert.InRange(fps.m_fps, 55f, 65f); // the wall clock counts whole milliseconds
        Assert.Matches(@"^\d+\.\d\d$", text.Content);

        _engine.Runtime.Input.KeyPressed(TextKey.F2);
        _engine.Step();
        Assert.True(text.Enabled);
        _engine.Runtime.Input.KeyPressed(TextKey.F3);
        _engine.Step();
        Assert.False(text.Enabled);
    }

    [Fact]
    public void The_dimmer_starts_hidden_letting_taps_through_and_catches_them_when_shown()
    {
        var go = _engine.Runtime.CreateUiObject("CanvasBG", _canvas.Transform);
        go.RectTransform!.Stretch();
        go.AddComponent<Image>();
        var bg = go.AddComponent<CanvasBG>();
        _engine.Step();
        Assert.Same(bg, CanvasBG.Instance);
        // The stretched image covers this point, so a null hit proves that the hidden group lets
        // the ray pass.
        Assert.Null(_engine.Runtime.Input.Raycast(new Vector2(360, 640)));

        bg.Show();
        Assert.Equal(1f, bg.m_group!.Alpha);
        Assert.Same(go, _engine.Runtime.Input.Raycast(new Vector2(360, 640)));
        bg.Hide();
        Assert.Equal(0f, bg.m_group.Alpha);
    }

    [Fact]
    public void An_empty_image_draws_nothing_but_takes_taps()
    {
        var go = _engine.Runtime.CreateUiObject("hit", _canvas.Transform);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        go.AddComponent<EmptyImage>();
        _engine.Step();

        Assert.Equal(0, _engine.Runtime.DrawList.CommandCount);
        Assert.Same(go, _engine.Runtime.Input.Raycast(new Vector2(360, 640)));
    }

    [Fact]
    public void Picking_up_a_plane_pulses_the_hint_and_putting_it_down_does_not()
    {
        var go = _engine.Runtime.CreateUiObject("runway", _canvas.Transform);
        go.AddComponent<AutoScale>();
        _engine.Step();

        // Level -1 means the plane was put down; had this started a pulse, the scale would have
        // left 1 within the quarter second.
        EventCenter.Instance().Call(new DragPlaneMessage { Level = -1 });
        _engine.StepSeconds(0.25f);
        Assert.Equal(1f, go.Transform.LocalScale.X);

        EventCenter.Instance().Call(new DragPlaneMessage { Level = 3, AirportId = 2 });
        // A pulse lasts about one second: down to 0.7 halfway through, and back at 1 by 1.05 s.
        _engine.StepSeconds(0.5f);
        Assert.Equal(0.7f, go.Transform.LocalScale.X, 2);
        _engine.StepSeconds(0.55f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
        go.Destroy();
        _engine.Step();
    }

    [Fact]
    public void Layers_are_set_on_the_whole_subtree_and_particle_effects_scale_as_a_whole()
    {
        var root = _engine.Runtime.CreateObject("effect");
        var child = _engine.Runtime.CreateObject("sparks", root.Transform);
        var emitter = child.AddComponent<ParticleEmitter>();
        emitter.SizeMin = 0.1f;
        emitter.SizeMax = 0.2f;
        emitter.SpeedMin = 1f;
        emitter.SpeedMax = 3f;
        root.AddComponent<AutoSetLayer>().m_layer = 5;
        var scale = root.AddComponent<ScaleParticles>();
        // Must be set before the first frame, since the scaling is applied during that step.
        scale.m_scaleSize = 2f;
        _engine.Step();

        Assert.Equal(5, child.Layer);
        Assert.Equal(new Vector3(2f), root.Transform.LocalScale);
        Assert.Equal(0.4f, emitter.SizeMax, 4);
        Assert.Equal(6f, emitter.SpeedMax, 4);
        // The limits are remembered as they were before the doubling, so 0.2 and 3 stay here while
        // the emitter holds 0.4 and 6.
        Assert.Equal([0.1f, 0.2f, 1f, 3f, 0f], scale.m_initialSizes);
    }
}
