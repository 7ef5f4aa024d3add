using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>
/// What the scene-sprite and the UI-image frame animations share: the clips that can be started by name and
/// the engine's frame stepping (wrap modes once, loop, ping-pong and clamp forever; one frame change at most
/// per frame). Subclasses only say which picture they swap.
/// </summary>
public abstract class FrameAnimationBase : Component
{
    private readonly FrameAnimationPlayer m_player = new();

    /// <summary>Clips that can be started by name.</summary>
    public FrameAnim2DClip[] m_clips = [];

    /// <summary>The clip playing; null when idle.</summary>
    public FrameAnim2DClip? m_clip { get; private set; }

    public FrameWrapMode m_WarpMode => m_player.Mode;

    /// <summary>Seconds since the clip started.</summary>
    public float m_fStartTime => m_player.Elapsed;

    /// <summary>Seconds since the last frame change.</summary>
    public float m_fNextFrameTime => m_player.SinceFrameChange;

    public int m_iCurrentFrame => m_player.CurrentFrame;

    /// <summary>Ping-pong direction, true going forward.</summary>
    public bool m_bIncrease => m_player.Forward;

    /// <summary>A clip of <see cref="m_clips"/> started each time the object is shown (scene set-up), or none.</summary>
    public string? m_playOnEnable;

    public FrameWrapMode m_playOnEnableMode = FrameWrapMode.Loop;

    /// <summary>The picture shown when the object was created; a once-mode clip ends on it.</summary>
    public Sprite? m_default_sprite { get; private set; }

    /// <summary>Starts the first clip of <see cref="m_clips"/> with that name; nothing happens when there is none.</summary>
    public void PlayAnimation(string name, FrameWrapMode mode)
    {
        foreach (var clip in m_clips)
        {
            if (clip.name == name)
            {
                PlayAnimation(clip, mode);
                return;
            }
        }
    }

    public void PlayAnimation(FrameAnim2DClip clip, FrameWrapMode mode)
    {
        ArgumentNullException.ThrowIfNull(clip);
        m_clip = clip;
        m_player.Play(clip.Clip, mode);
        ShowFrame();
    }

    /// <summary>Shows a frame of the current clip now.</summary>
    public void SetCurrentFrame(int frame)
    {
        m_player.SetFrame(frame);
        ShowFrame();
    }

    /// <summary>The picture this animator swaps.</summary>
    protected abstract Sprite? Picture { get; set; }

    /// <summary>Takes the picture component of the own object.</summary>
    protected abstract void TakePicture();

    protected override void Awake()
    {
        TakePicture();
        m_default_sprite = Picture;
    }

    protected override void OnEnable()
    {
        if (m_playOnEnable is { } name)
        {
            PlayAnimation(name, m_playOnEnableMode);
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Advances the animation by <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        if (m_clip is null)
        {
            return;
        }

        if (m_player.Step(deltaSeconds))
        {
            m_clip = null;
            Picture = m_default_sprite;
            return;
        }

        ShowFrame();
    }

    private void ShowFrame()
    {
        if (m_clip is { m_sprites.Count: > 0 } clip)
        {
            Picture = clip.m_sprites[m_player.CurrentFrame];
        }
    }
}
