using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Effects;

/// <summary>
/// Plays sprite-list clips on the sprite of its own object (a world sprite renderer, a UI image, or any component
/// that offers <see cref="ISpriteTarget"/>). The sprite shown when the object was created is restored when a
/// once-mode clip ends.
/// </summary>
public sealed class FrameAnimator : Component
{
    private readonly FrameAnimationPlayer _player = new();
    private SpriteRenderer? _renderer;
    private Image? _image;
    private ISpriteTarget? _target;

    /// <summary>Clips that <see cref="Play(string, FrameWrapMode)"/> can start by name.</summary>
    public List<FrameAnimationClip> Clips { get; } = new();

    public Sprite? DefaultSprite { get; private set; }

    public FrameAnimationPlayer Player => _player;

    public bool IsPlaying => _player.IsPlaying;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _image = _renderer is null ? GetComponent<Image>() : null;
        _target = _renderer is null && _image is null ? GetComponent<ISpriteTarget>() : null;
        DefaultSprite = CurrentSprite;
    }

    /// <summary>Starts the first clip of <see cref="Clips"/> with that name; nothing happens when there is none.</summary>
    public void Play(string name, FrameWrapMode mode)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                Play(clip, mode);
                return;
            }
        }
    }

    public void Play(FrameAnimationClip clip, FrameWrapMode mode)
    {
        _player.Play(clip, mode);
        Show();
    }

    public void SetCurrentFrame(int frame)
    {
        _player.SetFrame(frame);
        Show();
    }

    protected override void Update()
    {
        if (!_player.IsPlaying)
        {
            return;
        }

        if (_player.Step(Time.DeltaTime))
        {
            // A once-mode clip ends on the sprite from before it started.
            CurrentSprite = DefaultSprite;
            return;
        }

        Show();
    }

    private Sprite? CurrentSprite
    {
        get => _renderer is not null ? _renderer.Sprite : _image is not null ? _image.Sprite : _target?.Sprite;
        set
        {
            if (_renderer is not null)
            {
                _renderer.Sprite = value;
            }
            else if (_image is not null)
            {
                _image.Sprite = value;
            }
            else if (_target is not null)
            {
                _target.Sprite = value;
            }
        }
    }

    private void Show()
    {
        if (_player.Clip is { Frames.Count: > 0 } clip)
        {
            CurrentSprite = clip.Frames[_player.CurrentFrame];
        }
    }
}
