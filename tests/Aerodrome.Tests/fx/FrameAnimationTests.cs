/*
 * Plays short sprite clips on FrameAnimation2D and FrameAnimationUI and checks which picture is
 * visible after each advance. Run builds a fresh engine with one of the two animators and steps
 * the animator directly by a chosen time, so the engine's own frame length plays no part there.
 * The 60 fps test lets engine updates drive the animator instead. Sequences are compared by sprite
 * name, with idle as the picture set before playing.
 */
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;
using Aerodrome.Fx;

namespace Aerodrome.Tests.Fx;

public class FrameAnimationTests
{
    private static readonly Sprite Idle = Frame("idle");

    private static Sprite Frame(string name) => new(name, null, new PixelRect(0, 0, 4, 4), new(0.5f, 0.5f), default, 1f);

    private static FrameAnim2DClip Clip(int frames, int rate = 30) =>
        new("clip", Enumerable.Range(0, frames).Select(i => Frame("f" + i)).ToArray(), rate);

    /// <summary>The picture after the start and after each step of a frame's length, for both animators.</summary>
    private static IEnumerable<string> Run(bool ui, FrameAnim2DClip clip, FrameWrapMode mode, int steps, float step)
    {
        // As an iterator, this body runs only while the caller enumerates it, so each picture is
        // read before the next step is taken.
        var engine = new HeadlessEngine();
        FrameAnimationBase animation;
        Func<Sprite?> picture;
        if (ui)
        {
            var go = engine.Runtime.CreateUiObject("image");
            var image = go.AddComponent<Image>();
            image.Sprite = Idle;
            animation = go.AddComponent<FrameAnimationUI>();
            picture = () => image.Sprite;
        }
        else
        {
            var go = engine.Runtime.CreateObject("sprite");
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = Idle;
            animation = go.AddComponent<FrameAnimation2D>();
            picture = () => renderer.Sprite;
        }

        // The clip has to be in m_clips before PlayAnimation, which finds it by name.
        animation.m_clips = [clip];
        animation.PlayAnimation("clip", mode);
        yield return picture()!.Name;
        for (var i = 0; i < steps; i++)
        {
            animation.Step(step);
            yield return picture()!.Name;
        }
    }

    /// <summary>
    /// With four frames, Once reaches f3 after three steps and restores idle on the fourth.
    /// PingPong turns round without showing an end frame twice, and with a single frame it stays
    /// put. ClampForever stays on the last frame, Default on the first.
    /// </summary>
    [Theory]
    [InlineData(false, 4, FrameWrapMode.Once, "f0 f1 f2 f3 idle idle")]
    [InlineData(true, 4, FrameWrapMode.Once, "f0 f1 f2 f3 idle idle")]
    [InlineData(false, 3, FrameWrapMode.Loop, "f0 f1 f2 f0 f1 f2")]
    [InlineData(false, 3, FrameWrapMode.PingPong, "f0 f1 f2 f1 f0 f1 f2")]
    [InlineData(true, 3, FrameWrapMode.PingPong, "f0 f1 f2 f1 f0 f1 f2")]
    [InlineData(false, 1, FrameWrapMode.PingPong, "f0 f0 f0")]
    [InlineData(false, 3, FrameWrapMode.ClampForever, "f0 f1 f2 f2 f2")]
    [InlineData(false, 3, FrameWrapMode.Default, "f0 f0 f0")]
    public void Each_wrap_mode_steps_through_its_frames(bool ui, int frames, FrameWrapMode mode, string expected)
    {
        var names = expected.Split(' ');
        // The first name is shown before any step, hence one step fewer than names. The extra 1e-5
        // s keeps rounding from leaving a step just short of the frame's 1/30 s.
        var shown = Run(ui, Clip(frames), mode, names.Length - 1, 1f / 30f + 1e-5f);

        Assert.Equal(names, shown);
    }

    [Fact]
    public void A_once_clip_at_60_frames_a_second_holds_each_frame_for_a_thirtieth_then_ends_on_the_default_picture()
    {
        var engine = new HeadlessEngine(frameSeconds: 1f / 60f);
        var go = engine.Runtime.CreateObject("sprite");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Idle;
        var animation = go.AddComponent<FrameAnimation2D>();
        engine.Step();
        animation.PlayAnimation(Clip(4), FrameWrapMode.Once);

        var shown = new List<string>();
        // Twelve updates of 1/60 s cover 0.2 s, longer than the clip's 4/30 s (about 0.133 s), so
        // the return to idle is recorded too.
        for (var i = 0; i < 12; i++)
        {
            engine.Step();
            shown.Add(renderer.Sprite!.Name);
        }

        // Each frame waits until a whole frame time has passed, so at 60 fps every frame shows for two or three updates.
        var runs = shown.Take(shown.IndexOf("idle")).GroupBy(n => n).Select(g => (g.Key, g.Count())).ToList();
        // Had idle never appeared, IndexOf would give -1, Take would yield nothing and this
        // comparison would fail.
        Assert.Equal(["f0", "f1", "f2", "f3"], runs.Select(r => r.Key));
        Assert.All(runs.Skip(1), r => Assert.True(r.Item2 >= 2));
        Assert.Equal("idle", shown[^1]);
        Assert.Null(animation.m_clip);
        Assert.Equal(Idle, animation.m_default_sprite);
    }

    [Fact]
    public void An_unknown_clip_name_starts_nothing_and_a_clip_reports_its_length()
    {
        var clip = Clip(4);
        Assert.Equal(4f / 30f, clip.Length(), 5);
        Assert.Equal(1f / 30f, clip.FrameTime(), 5);

        // Zero steps leave only the picture PlayAnimation set, a contrast to the unknown name
        // below.
        var shown = Run(false, clip, FrameWrapMode.Loop, 0, 0).ToList();
        var engine = new HeadlessEngine();
        var go = engine.Runtime.CreateObject("sprite");
        go.AddComponent<SpriteRenderer>().Sprite = Idle;
        var animation = go.AddComponent<FrameAnimation2D>();
        animation.m_clips = [clip];
        animation.PlayAnimation("missing", FrameWrapMode.Loop);

        Assert.Equal(["f0"], shown);
        Assert.Null(animation.m_clip);
        Assert.Equal(Idle, go.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
