namespace Aerodrome.Platform;

/// <summary>The desktop's clipboard, for text.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the desktop refused it.</summary>
    bool TrySetText(string text);

    /// <summary>The clipboard's text, or null when it holds none (or cannot be read).</summary>
    string? GetText();
}
