/*
 * Checks the tween shortcuts on transforms, sprites, images and canvas groups inside a running
 * headless engine. Objects are created through the runtime, given tweens, and advanced only by
 * stepping engine frames, so the frame loop that drives the tween manager is under test as well. A
 * frame lasts 0.1 s, which turns step counts into times: five steps are half a second. xUnit
 * builds a new instance of the class for each test, so no engine state carries over.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tests.Tweening;

public class SceneTweenTests
{
    private readonly HeadlessEngine _engine = new(frameSeconds: 0.1f);

    private GameObject Make(string name = "thing", Transform? parent = null) => _engine.Runtime.CreateObject(name, parent);

    [Fact]
    public void TweensRunInTheEngineFrameLoop()
    {
        var go = Make();
        go.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        _engine.Step(5);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        _engine.Step(5);
        // The end value is compared exactly: a finished tween must land on it, not merely close to
        // it.
        Assert.Equal(new Vector3(10, 0, 0), go.Transform.LocalPosition);
        Assert.Equal(0, _engine.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void WorldMovesAndSingleAxisMovesKeepTheOtherAxes()
    {
        var parent = Make("parent");
        parent.Transform.LocalPosition = new Vector3(100, 100, 0);
        var child = Make("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        // The target is in world space. With the parent at (100, 100), reaching the world origin
        // means a local position of (-100, -100).
        child.Transform.MoveTo(new Vector3(0, 0, 0), 0.5f);
        _engine.Step(5);
        Assert.Equal(new Vector3(-100, -100, 0), child.Transform.LocalPosition);

        // Both tweens run at once on the same transform. If either wrote back a whole vector
        // remembered from its start, it would undo the other's axis. World X 110 under a parent at
        // 100 gives local X 10.
        child.Transform.LocalMoveY(7f, 0.5f);
        child.Transform.MoveX(110f, 0.5f);
        _engine.Step(5);
        Assert.Equal(new Vector3(10, 7, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void DestroyingTheObjectKillsItsTweensWithoutCallbacks()
    {
        var go = Make();
        bool called = false;
        // Both callbacks set the same flag, so neither completion nor kill may report anything
        // once the object is gone.
        var handle = go.Transform.ScaleTo(3f, 1f).OnComplete(() => called = true).OnKill(() => called = true);
        _engine.Step(3);
        Vector3 scale = go.Transform.LocalScale;
        go.Destroy();
        // 2 s is well past the 0.7 s the tween had left, so a surviving tween would have changed
        // the scale.
        _engine.Step(20);
        Assert.False(handle.IsActive());
        Assert.False(called);
        Assert.Equal(scale, go.Transform.LocalScale);
    }

    [Fact]
    public void RotationToMinusAFullTurnTurnsAllTheWay()
    {
        // The loading spinner: -360 degrees in 1 s, linear, endless.
        var go = Make();
        // The angle is taken as a full signed turn. A shortest-way rotation would see -360 as no
        // movement at all.
        go.Transform.LocalRotateTo(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        _engine.Step(5);
        Assert.Equal(-180f, go.Transform.LocalEulerAngles.Z, 2);
        // 1.7 s in total is 0.7 of the second turn, and 0.7 times -360 is -252.
        _engine.Step(12);
        Assert.Equal(-252f, go.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void PanelOpenScalesJoinsAFadeAndCallsBackWhenTheScaleCompletes()
    {
        var panel = Make("panel");
        var dim = _engine.Runtime.CreateUiObject("dim").AddComponent<Image>();
        dim.Color = Color.Clear;
        // The scale tween reads its start from here, so the panel grows from nothing.
        panel.Transform.LocalScale = Vector3.Zero;
        bool opened = false;
        _engine.Runtime.Tweens.Sequence()
            .Append(panel.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() => opened = true))
            .Join(dim.ColorTo(new Color(0f, 0f, 0f, 0.7f), 0.3f));
        // At 0.2 s of the 0.3 s scale the callback must still wait; two more frames pass the end
        // of both tweens.
        _engine.Step(2);
        Assert.False(opened);
        Assert.True(panel.Transform.LocalScale.X > 0.5f);
        _engine.Step(2);
        Assert.True(opened);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(new Color(0f, 0f, 0f, 0.7f), dim.Color);
    }

    [Fact]
    public void FadesChangeAlphaAlone()
    {
        var sprite = Make().AddComponent<SpriteRenderer>();
        // Three different colour channels make it visible if a fade touches more than alpha.
        sprite.Color = new Color(1f, 0.5f, 0.25f, 1f);
        sprite.FadeTo(0.5f, 0.5f).SetEase(Ease.InQuad);
        var group = _engine.Runtime.CreateUiObject("group").AddComponent<CanvasGroup>();
        group.FadeTo(0f, 0.5f);
        _engine.Step(5);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), sprite.Color);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void ShakeRotationOfTheGiftBoxEndsUpright()
    {
        var box = Make("box");
        bool opened = false;
        _engine.Runtime.Tweens.Sequence()
            .Append(box.Transform.ShakeRotation(0.6f, new Vector3(0, 0, 30), 20, 90f).SetEase(Ease.InOutQuart))
            .AppendCallback(() => opened = true);
        // Keeps the largest tilt seen, since a single sampled frame could fall near a zero
        // crossing.
        float widest = 0f;
        for (int i = 0; i < 6; i++)
        {
            _engine.Step();
            widest = Math.Max(widest, Math.Abs(box.Transform.LocalEulerAngles.Z));
        }
        // Six frames of 0.1 s reach 0.6 s only to within rounding, so one more puts the end of the
        // shake and the callback safely behind.
        _engine.Step();
        Assert.True(opened);
        Assert.True(widest > 5f);
        Assert.Equal(Vector3.Zero, box.Transform.LocalEulerAngles);
    }

    [Fact]
    public void PathToFliesTheTransformAndKillByTargetStopsIt()
    {
        var plane = Make("plane");
        var track = new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 0) };
        var lap = plane.Transform.PathTo(track, 2f).SetEase(Ease.Linear).SetLoops(-1);
        // 20 frames are the full 2 s lap, which brings the plane back to the first corner.
        _engine.Step(20);
        Assert.True(Vector3.Distance(track[0], plane.Transform.Position) < 1e-3f);
        // Tweens made through the transform are filed under the transform as target, and Kill
        // returns how many it ended.
        Assert.Equal(1, _engine.Runtime.Tweens.Kill(plane.Transform));
        Assert.False(lap.IsActive());
    }

    [Fact]
    public void EngineTimeScaleIsPassedToTweens()
    {
        var go = Make();
        go.Transform.LocalMoveX(10f, 1f).SetEase(Ease.Linear);
        // Set after the tween was created, so the scale must be read as frames pass. Ten frames
        // then give the tween 0.5 s, half of its way to 10.
        _engine.Runtime.Time.TimeScale = 0.5f;
        _engine.Step(10);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
    }
}
