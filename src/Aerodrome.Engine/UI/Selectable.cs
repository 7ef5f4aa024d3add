using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// The base of pressable controls: the interactable flag (also switched off by a canvas group above) and the
/// normal / pressed / disabled look of a target graphic.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Sprite? _normalSprite;
    private int _shownState = -1;

    /// <summary>Whether the control reacts to the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic whose look changes; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>The tint while the pointer is over it, not pressed: a touch lighter in blue, so it reads as "live".</summary>
    public Color HoverColor { get; set; } = new(0.9f, 0.94f, 1f, 1f);

    /// <summary>True while the pointer is over the control (it may not be pressed).</summary>
    public bool IsHovered => _hovered;

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>True while the pointer that pressed it is down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Interactable itself and not switched off by any canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        _pressed = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshLook();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is Image image)
        {
            _normalSprite = image.Sprite;
        }

        RefreshLook();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshLook();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshLook();
    }

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        RefreshLook();
    }

    /// <summary>Keeps the look in step with a canvas group switched off or on since the last frame.</summary>
    protected override void LateUpdate() => RefreshLook();

    protected void RefreshLook()
    {
        var target = TargetGraphic;
        if (target is null || GameObject is null)
        {
            return;
        }

        int state = !IsInteractable() ? 2 : _pressed ? 1 : _hovered ? 3 : 0;
        if (state == _shownState)
        {
            return;
        }

        _shownState = state;
        switch (Transition)
        {
            case SelectionTransition.ColorTint:
                target.Tint = state switch { 2 => DisabledColor, 1 => PressedColor, 3 => HoverColor, _ => NormalColor };
                break;
            case SelectionTransition.SpriteSwap when target is Image image:
                image.Sprite = state switch
                {
                    2 => DisabledSprite ?? _normalSprite,
                    1 => PressedSprite ?? _normalSprite,
                    _ => _normalSprite,
                };
                break;
        }
    }

    /// <summary>
    /// Changes the picture of the normal state. With <see cref="SelectionTransition.SpriteSwap"/> set the
    /// sprite through here, not on the image, or the next state change brings the old one back.
    /// </summary>
    public void SetNormalSprite(Sprite? sprite)
    {
        _normalSprite = sprite;
        _shownState = -1;
        if (TargetGraphic is Image image)
        {
            image.Sprite = sprite;
        }

        RefreshLook();
    }
}
