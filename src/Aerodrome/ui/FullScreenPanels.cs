namespace Aerodrome.UI;

/// <summary>
/// How a full-screen panel puts the main screen away while it is up and brings it back when it closes. The
/// main screen's set-up fills these in; until then (tests, scenes without it) nothing is hidden.
/// </summary>
public static class FullScreenPanels
{
    public static Action? HideMainScreen { get; set; }

    public static Action? ShowMainScreen { get; set; }
}
