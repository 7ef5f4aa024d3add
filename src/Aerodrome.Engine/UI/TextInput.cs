using System.Numerics;
using System.Text;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// A one-line text field. A tap gives it the input focus; typed characters (any script, including Chinese
/// from the OS input method) are appended up to <see cref="CharacterLimit"/> characters as the reader sees
/// them (a surrogate pair counts once); Backspace removes the last one; Enter or losing the focus ends the
/// edit. <see cref="TextComponent"/> shows the value, <see cref="Placeholder"/> shows while it is empty, and
/// <see cref="Caret"/> blinks after the last character while focused.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler, ITextInputHandler
{
    private readonly StringBuilder _value = new();
    private string? _valueString = string.Empty;
    private float _blink;

    public Text? TextComponent { get; set; }

    public Text? Placeholder { get; set; }

    /// <summary>A thin picture shown after the last character while focused (a child of the text object).</summary>
    public RectTransform? Caret { get; set; }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float CaretBlinkSeconds { get; set; } = 0.5f;

    /// <summary>Called after every change of the value with the new value.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called when editing ends (Enter or the focus lost) with the value.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => GameObject is not null && Runtime.Input.Focused == this;

    public string Value
    {
        get => _valueString ??= _value.ToString();
        set
        {
            _value.Clear();
            AppendLimited(value.AsSpan());
            Changed(notify: true);
        }
    }

    public void SetValueWithoutNotify(string value)
    {
        _value.Clear();
        AppendLimited(value.AsSpan());
        Changed(notify: false);
    }

    /// <summary>Takes the input focus.</summary>
    public void Activate()
    {
        if (IsInteractable() && IsActiveAndEnabled)
        {
            Runtime.Input.Focus(this);
            _blink = 0f;
            ShowCaret();
        }
    }

    public void Deactivate()
    {
        if (IsFocused)
        {
            Runtime.Input.Focus(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Activate();

    public void OnTextInput(ReadOnlySpan<char> text)
    {
        int before = _value.Length;
        AppendLimited(text);
        if (_value.Length != before)
        {
            Changed(notify: true);
        }

        _blink = 0f;
    }

    public void OnKey(TextKey key)
    {
        switch (key)
        {
            case TextKey.Backspace when _value.Length > 0:
                int remove = _value.Length >= 2 && char.IsLowSurrogate(_value[^1]) && char.IsHighSurrogate(_value[^2]) ? 2 : 1;
                _value.Length -= remove;
                Changed(notify: true);
                _blink = 0f;
                break;
            case TextKey.Enter:
            case TextKey.Escape:
                Deactivate();
                break;
        }
    }

    public void OnFocusLost()
    {
        ShowCaret();
        OnEndEdit.Invoke(Value);
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deactivate();
    }

    protected override void Update()
    {
        if (Caret is null || !IsFocused)
        {
            return;
        }

        _blink += Time.UnscaledDeltaTime;
        ShowCaret();
    }

    private void AppendLimited(ReadOnlySpan<char> text)
    {
        int count = CharacterLimit > 0 ? CountTextElements() : 0;
        int i = 0;
        while (i < text.Length)
        {
            int len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            char c = text[i];
            if (len == 1 && (char.IsControl(c) || char.IsSurrogate(c)))
            {
                i++;
                continue;
            }

            if (CharacterLimit > 0 && count >= CharacterLimit)
            {
                break;
            }

            _value.Append(text.Slice(i, len));
            count++;
            i += len;
        }
    }

    private int CountTextElements()
    {
        int n = 0;
        for (int i = 0; i < _value.Length; i++)
        {
            if (!char.IsLowSurrogate(_value[i]))
            {
                n++;
            }
        }

        return n;
    }

    private void Changed(bool notify)
    {
        _valueString = null;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(Value);
        }
    }

    private void Refresh()
    {
        TextComponent?.SetText(_value);
        Placeholder?.GameObject.SetActive(_value.Length == 0);
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (Caret is null)
        {
            return;
        }

        bool visible = IsFocused && ((int)(_blink / MathF.Max(0.05f, CaretBlinkSeconds)) % 2 == 0);
        if (Caret.GameObject.ActiveSelf != visible)
        {
            Caret.GameObject.SetActive(visible);
        }

        if (!visible || TextComponent is null)
        {
            return;
        }

        var lines = TextComponent.Lines;
        var rect = TextComponent.RectTransform.Rect;
        float width = lines.Length > 0 ? lines[^1].Width : 0f;
        int horizontal = (int)TextComponent.Alignment % 3;
        float x = horizontal switch
        {
            0 => rect.XMin + width,
            1 => rect.Center.X + width * 0.5f,
            _ => rect.XMax,
        };
        float anchorX = rect.XMin + Caret.AnchorMin.X * rect.Width;
        Caret.AnchoredPosition = new Vector2(x + 2f - anchorX, Caret.AnchoredPosition.Y);
    }
}
