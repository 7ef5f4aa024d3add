namespace Aerodrome.Engine.Effects;

/// <summary>
/// The stepping of a frame animation without any scene: which frame shows after each frame of time.
/// A frame changes at most once per step (time beyond one frame is dropped, frames are never skipped), so a
/// slow frame never makes the animation jump.
/// </summary>
public sealed class FrameAnimationPlayer
{
    private float _sinceFrameChange;
    private bool _forward = true;

    public FrameAnimationClip? Clip { get; private set; }

    public FrameWrapMode Mode { get; private set; }

    public int CurrentFrame { get; private set; }

    /// <summary>Seconds since the clip started.</summary>
    public float Elapsed { get; private set; }

    public bool IsPlaying => Clip is not null;

    /// <summary>Seconds since the frame last changed.</summary>
    public float SinceFrameChange => _sinceFrameChange;

    /// <summary>Ping-pong direction: true while going towards the last frame.</summary>
    public bool Forward => _forward;

    /// <summary>Starts a clip from frame 0, going forward.</summary>
    public void Play(FrameAnimationClip clip, FrameWrapMode mode)
    {
        Clip = clip;
        Mode = mode;
        Elapsed = 0;
        _sinceFrameChange = 0;
        CurrentFrame = 0;
        _forward = true;
    }

    public void Stop() => Clip = null;

    /// <summary>Shows a frame of the current clip now (clamped to the clip).</summary>
    public void SetFrame(int frame)
    {
        if (Clip is { Frames.Count: > 0 } clip)
        {
            CurrentFrame = Math.Clamp(frame, 0, clip.Frames.Count - 1);
        }
    }

    /// <summary>Advances by <paramref name="deltaSeconds"/>. Returns true when a once-mode clip has just ended.</summary>
    public bool Step(float deltaSeconds)
    {
        var clip = Clip;
        if (clip is null)
        {
            return false;
        }

        Elapsed += deltaSeconds;
        var count = clip.Frames.Count;
        if (Mode == FrameWrapMode.ClampForever)
        {
            if (CurrentFrame >= count - 1)
            {
                return false;
            }
        }

        _sinceFrameChange += deltaSeconds;
        if (_sinceFrameChange < clip.FrameTime)
        {
            return false;
        }

        _sinceFrameChange = 0;
        switch (Mode)
        {
            case FrameWrapMode.Once:
                CurrentFrame++;
                if (CurrentFrame >= count)
                {
                    CurrentFrame = 0;
                    Clip = null;
                    return true;
                }

                break;
            case FrameWrapMode.Loop:
                CurrentFrame = count == 0 ? 0 : (CurrentFrame + 1) % count;
                break;
            case FrameWrapMode.PingPong:
                if (count <= 1)
                {
                    CurrentFrame = 0;
                    break;
                }

                if (_forward && CurrentFrame >= count - 1)
                {
                    _forward = false;
                }
                else if (!_forward && CurrentFrame <= 0)
                {
                    _forward = true;
                }

                CurrentFrame += _forward ? 1 : -1;
                break;
            case FrameWrapMode.ClampForever:
                CurrentFrame = Math.Min(CurrentFrame + 1, Math.Max(0, count - 1));
                break;
            default:
                CurrentFrame = 0;
                break;
        }

        return false;
    }
}
