namespace Aerodrome.Engine.Scene;

/// <summary>
/// The frame time of one engine: the injected time step of each frame (scaled and clamped), the time since the
/// engine started and the frame count. This is play time; it stops while the host sleeps. Real time across
/// runs comes from <see cref="Core.IWallClock"/>.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;
    private float _maximumDeltaTime = 1f / 3f;

    /// <summary>The scaled time step of the current frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The unscaled (but clamped) time step of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames stepped so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplies every time step (0 freezes play time). Never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>
    /// The longest step a single frame may take. A frame after a long stall (a debugger break, a slow load)
    /// is clamped to this so timers and physics do not jump.
    /// </summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    internal void Advance(float rawDeltaSeconds)
    {
        float dt = float.IsFinite(rawDeltaSeconds) && rawDeltaSeconds > 0f ? MathF.Min(rawDeltaSeconds, _maximumDeltaTime) : 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        FrameCount++;
    }
}
