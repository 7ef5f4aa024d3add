/*
 * Checks frame animation at two levels. The first tests drive a FrameAnimationPlayer by hand with
 * Step and read CurrentFrame, so timing and wrap order are tested without an engine. The later
 * ones put a FrameAnimator beside a SpriteRenderer in an EngineRuntime, where Play starts a clip
 * by name and runtime.Update moves it on. Play has to come before Step or Update, because it
 * chooses the clip and its wrap mode.
 */
using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tests.Effects;

public class FrameAnimationTests
{
    /// <summary>
    /// One frame time of the clips below, which run at 30 frames a second. Steps use 1.01 of it so
    /// that float rounding cannot leave a step just short of the next frame.
    /// </summary>
    private const float Frame = 1f / 30f;

    private static FrameAnimationClip Clip(int frames) =>
        new("clip", Enumerable.Range(0, frames).Select(i => new Sprite("f" + i, null, new PixelRect(0, 0, 1, 1), Vector2.Zero, default, 1f)).ToArray(), 30);

    /// <summary>
    /// Records the frame before the first step and after each step, so a clip that keeps playing
    /// gives steps + 1 numbers. A shorter list means the player stopped early.
    /// </summary>
    private static List<int> Frames(FrameWrapMode mode, int frames, int steps)
    {
        var player = new FrameAnimationPlayer();
        player.Play(Clip(frames), mode);
        var shown = new List<int> { player.CurrentFrame };
        for (var i = 0; i < steps && player.IsPlaying; i++)
        {
            player.Step(Frame * 1.01f);
            shown.Add(player.CurrentFrame);
        }

        return shown;
    }

    /// <summary>
    /// Ping-pong does not repeat its end frames: 3 frames make a cycle of 4 steps, 0 1 2 1.
    /// </summary>
    [Theory]
    [InlineData(FrameWrapMode.Loop, 3, 7, new[] { 0, 1, 2, 0, 1, 2, 0, 1 })]
    [InlineData(FrameWrapMode.PingPong, 3, 8, new[] { 0, 1, 2, 1, 0, 1, 2, 1, 0 })]
    [InlineData(FrameWrapMode.PingPong, 1, 3, new[] { 0, 0, 0, 0 })]
    [InlineData(FrameWrapMode.ClampForever, 3, 6, new[] { 0, 1, 2, 2, 2, 2, 2 })]
    [InlineData(FrameWrapMode.Default, 3, 3, new[] { 0, 0, 0, 0 })]
    public void Each_wrap_mode_shows_its_frame_order(FrameWrapMode mode, int frames, int steps, int[] expected)
    {
        Assert.Equal(expected, Frames(mode, frames, steps));
    }

    [Fact]
    public void Once_shows_every_frame_then_ends()
    {
        var player = new FrameAnimationPlayer();
        player.Play(Clip(4), FrameWrapMode.Once);
        var shown = new List<int> { player.CurrentFrame };
        var ended = false;
        // Steps 1 to 3 show frames 1 to 3 and step 4 returns true. The limit of 10 keeps a clip
        // that never ends from hanging the test.
        for (var i = 0; i < 10 && !ended; i++)
        {
            ended = player.Step(Frame * 1.01f);
            if (!ended)
            {
                shown.Add(player.CurrentFrame);
            }
        }

        Assert.Equal([0, 1, 2, 3], shown);
        Assert.True(ended);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_long_frame_advances_one_frame_only_and_short_frames_wait()
    {
        var player = new FrameAnimationPlayer();
        player.Play(Clip(5), FrameWrapMode.Loop);

        // 0.5 s is 15 frame times, and 15 advances in a loop of 5 would land on frame 0, so frame
        // 1 proves a single advance. The surplus is dropped too, or the next short step would move
        // on.
        player.Step(0.5f); // a hitch of many frame times
        Assert.Equal(1, player.CurrentFrame);

        player.Step(Frame * 0.4f);
        player.Step(Frame * 0.4f);
        Assert.Equal(1, player.CurrentFrame);
        player.Step(Frame * 0.4f);
        Assert.Equal(2, player.CurrentFrame);
    }

    [Fact]
    public void The_animator_shows_frames_on_its_sprite_renderer_and_restores_the_sprite_after_a_once_clip()
    {
        var runtime = new EngineRuntime();
        var go = runtime.CreateObject("Anim");
        var renderer = go.AddComponent<SpriteRenderer>();
        var original = new Sprite("original", null, new PixelRect(0, 0, 1, 1), Vector2.Zero, default, 1f);
        renderer.Sprite = original;
        var animator = go.AddComponent<FrameAnimator>();
        var clip = Clip(2);
        animator.Clips.Add(clip);

        animator.Play("clip", FrameWrapMode.Once);
        // Play shows the first frame at once, before any update has run.
        Assert.Same(clip.Frames[0], renderer.Sprite);
        runtime.Update(Frame * 1.01f);
        Assert.Same(clip.Frames[1], renderer.Sprite);
        runtime.Update(Frame * 1.01f);

        Assert.Same(original, renderer.Sprite);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Playing_an_unknown_clip_name_changes_nothing()
    {
        var runtime = new EngineRuntime();
        var go = runtime.CreateObject("Anim");
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<FrameAnimator>();

        animator.Play("missing", FrameWrapMode.Loop);

        Assert.False(animator.IsPlaying);
    }
}
