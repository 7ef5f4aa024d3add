using System.Collections.Immutable;
using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The keyboard's way to the buttons: Escape closes the front panel (or opens the settings when none is open),
/// B buys, Space and Enter press the front panel's main button, S W D M U open the shop, the prize wheel, the daily
/// gifts, the missions and the speed-up (L, the ranking board, is the main screen's own).
/// A key presses a button only where a click at the button's centre would reach that very button: so nothing
/// acts through a panel that covers it, through the ad overlays, or past the guide's mask, and a hidden (locked)
/// button is never pressed. The feature keys do nothing at all while a guide is under way.
/// </summary>
public sealed class KeyShortcuts : Component
{
    /// <summary>Names of the main screen's buttons the letter keys press.</summary>
    public static readonly ImmutableArray<(TextKey Key, string Button)> FeatureKeys =
    [
        (TextKey.S, "ShopButton"),
        (TextKey.W, "SlotsButton"),
        (TextKey.D, "DayRewardButton"),
        (TextKey.M, "DayMissionButton"),
        (TextKey.U, "SpeedButton"),
    ];

    public const string CloseButtonName = "CloseButton";

    /// <summary>The layer of the feature panels.</summary>
    public Transform m_panels = null!;

    /// <summary>The main screen's own objects (buttons of the top and bottom bars and the sides).</summary>
    public Transform m_mainScreen = null!;

    /// <summary>The button whose click leads to the player panel and the settings (the level badge).</summary>
    public Button? m_settingsPath;

    /// <summary>True while a guide step is on screen or the first guide is not done.</summary>
    public Func<bool> GuideUnderWay { get; set; } = static () => false;

    public Func<bool> NoPanelOpen { get; set; } = static () => true;

    public Action OpenSettings { get; set; } = static () => { };

    private readonly List<Button> m_buttons = new();
    private Action<TextKey>? m_handler;

    protected override void Awake()
    {
        m_handler = OnKey;
        Runtime.Input.KeyDown += m_handler;
    }

    protected override void OnDestroy()
    {
        if (m_handler is not null)
        {
            Runtime.Input.KeyDown -= m_handler;
        }
    }

    public void OnKey(TextKey key)
    {
        // Letters and the space bar are typing while a text input has the focus.
        if (Runtime.Input.Focused is ITextInputHandler && key is TextKey.Space or >= TextKey.A and <= TextKey.Z)
        {
            return;
        }

        switch (key)
        {
            case TextKey.Escape:
                if (!PressFront(static b => b.GameObject.Name == CloseButtonName || b.GetComponent<BackAction>() is not null)
                    && NoPanelOpen() && m_settingsPath is { } path && Reaches(path))
                {
                    GameLog.Info("keys: settings");
                    OpenSettings();
                }

                break;
            case TextKey.Enter:
            case TextKey.Space:
                PressFront(static b => b.GetComponent<MainAction>() is not null);
                break;
            case TextKey.B:
                PressNamed(m_mainScreen, "BuyButton");
                break;
            default:
                foreach (var (featureKey, name) in FeatureKeys)
                {
                    if (featureKey == key && !GuideUnderWay())
                    {
                        PressNamed(m_mainScreen, name);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Presses the button drawn on top among those <paramref name="matches"/> picks in the panels' layer, of the
    /// ones a click would reach. False when none would.
    /// </summary>
    private bool PressFront(Func<Button, bool> matches)
    {
        m_buttons.Clear();
        m_panels.GameObject.GetComponentsInChildren(m_buttons);
        // Children come after their parents and later siblings after earlier ones: the list ends with the topmost.
        for (int i = m_buttons.Count - 1; i >= 0; i--)
        {
            Button button = m_buttons[i];
            if (matches(button) && Reaches(button))
            {
                Press(button);
                return true;
            }
        }

        return false;
    }

    private void PressNamed(Transform within, string name)
    {
        m_buttons.Clear();
        within.GameObject.GetComponentsInChildren(m_buttons);
        foreach (Button button in m_buttons)
        {
            if (button.GameObject.Name == name && Reaches(button))
            {
                Press(button);
                return;
            }
        }
    }

    private static void Press(Button button)
    {
        GameLog.Info("keys: " + button.GameObject.Name);
        button.OnClick.Invoke();
    }

    /// <summary>A click at the button's centre would land on it: shown, interactable and covered by nothing.</summary>
    private bool Reaches(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.GameObject.RectTransform is not { } rect)
        {
            return false;
        }

        Vector2 centre = rect.CanvasRect.Center;
        GameObject? hit = Runtime.Input.Raycast(centre);
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }
}
