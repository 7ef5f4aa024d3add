namespace Aerodrome.Engine.Input;

/// <summary>A component that takes typed text while it has the input focus (<see cref="PointerInput.Focus"/>).</summary>
public interface ITextInputHandler
{
    /// <summary>Characters typed (any script; surrogate pairs arrive together).</summary>
    void OnTextInput(ReadOnlySpan<char> text);

    void OnKey(TextKey key);

    /// <summary>The focus moved elsewhere (a press outside, or another input took it).</summary>
    void OnFocusLost();
}
