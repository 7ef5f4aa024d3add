namespace Aerodrome.UI;

/// <summary>
/// The UFO's way to the guide: the steps of the UFO guide (tap the UFO, its speech bubble, its end) are shown by
/// the guide overlay, which sets <see cref="ShowUfo"/> when it exists; until then the UFO and its panel run the
/// guide's rules (10-second first flight, hovering until tapped, free bonus) without the overlay.
/// </summary>
public static class UfoGuide
{
    /// <summary>Shows a step of the UFO guide; null while the game has no guide overlay.</summary>
    public static Action<int>? ShowUfo { get; set; }

    public static void Show(int state) => ShowUfo?.Invoke(state);
}
