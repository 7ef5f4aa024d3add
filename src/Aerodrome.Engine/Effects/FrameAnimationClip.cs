using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Effects;

/// <summary>A named list of sprites shown one after another at a frame rate.</summary>
public sealed class FrameAnimationClip
{
    public FrameAnimationClip(string name, IReadOnlyList<Sprite> frames, int frameRate = 30)
    {
        if (frameRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate), "the frame rate must be positive");
        }

        Name = name;
        Frames = frames;
        FrameRate = frameRate;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    public int FrameRate { get; }

    /// <summary>Seconds one pass takes: frames ÷ frame rate.</summary>
    public float Length => (float)Frames.Count / FrameRate;

    /// <summary>Seconds each frame is shown.</summary>
    public float FrameTime => 1f / FrameRate;
}
