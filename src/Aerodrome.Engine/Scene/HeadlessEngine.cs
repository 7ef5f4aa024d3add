using System.Numerics;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// An engine for tests and tools: no window, no GPU, a manual wall clock, a seeded random source and a fixed
/// frame time. Steps frames and plays pointer gestures at canvas positions (y up).
/// </summary>
public sealed class HeadlessEngine
{
    public HeadlessEngine(int seed = 12345, DateTime? localStart = null, float frameSeconds = 1f / 60f,
        ITextMeasurer? textMeasurer = null)
    {
        Clock = new ManualWallClock(localStart ?? new DateTime(2024, 1, 1, 12, 0, 0));
        Random = new SystemRandomSource(seed);
        FrameSeconds = frameSeconds;
        Runtime = new EngineRuntime(new EngineOptions
        {
            Clock = Clock,
            Random = Random,
            TextMeasurer = textMeasurer ?? FallbackTextMeasurer.Instance,
        });
    }

    public EngineRuntime Runtime { get; }

    public ManualWallClock Clock { get; }

    public IRandomSource Random { get; }

    /// <summary>The time step of <see cref="Step"/> when none is given.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Steps frames; the wall clock advances with them.</summary>
    public void Step(int frames = 1, float? seconds = null)
    {
        float dt = seconds ?? FrameSeconds;
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            Runtime.Update(dt);
        }
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    public void Press(Vector2 canvas)
    {
        Runtime.Input.PointerDown(canvas);
        Step();
    }

    public void Move(Vector2 canvas)
    {
        Runtime.Input.PointerMove(canvas);
        Step();
    }

    public void Release(Vector2 canvas)
    {
        Runtime.Input.PointerUp(canvas);
        Step();
    }

    /// <summary>Press and release at one point, a frame apart.</summary>
    public void Tap(Vector2 canvas)
    {
        Press(canvas);
        Release(canvas);
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release(to);
    }

    /// <summary>Loads a registered scene at once.</summary>
    public void LoadScene(string name) => Runtime.LoadSceneNow(name);
}
