using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// An on/off control: a tap flips it (in a group: turns it on and the others off). <see cref="OnGraphic"/> shows
/// while on and <see cref="OffGraphic"/> while off; <see cref="OnValueChanged"/> hears every change.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The object shown while on (a check mark).</summary>
    public GameObject? OnGraphic { get; set; }

    /// <summary>The object shown while off, if any.</summary>
    public GameObject? OffGraphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without calling the change listeners (for showing saved state).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowState();
    }

    protected override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowState();
            return;
        }

        _isOn = value;
        ShowState();
        if (value)
        {
            _group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        OnGraphic?.SetActive(_isOn);
        OffGraphic?.SetActive(!_isOn);
    }
}
