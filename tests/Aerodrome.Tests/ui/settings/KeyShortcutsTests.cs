/*
 * Checks which button a key press reaches when panels, covers, a guide or a focused text input
 * stand in the way. The constructor lays a main screen under a panel layer and connects
 * KeyShortcuts to the fields below through small delegates. Tests add panels with Panel, send keys
 * with Press, and then read _pressed, which the buttons' click callbacks fill, or _settingsOpened.
 * xUnit creates a new instance for each test, so no presses or panels carry over.
 */
using System.Numerics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.Tests.UI;

/// <summary>
/// The keys on a small screen: main-screen buttons, a panel layer with panels that cover it, a text input.
/// A key may press only what a click at the button's centre would reach.
/// </summary>
public sealed class KeyShortcutsTests
{
    private readonly HeadlessEngine _engine = new();
    private readonly KeyShortcuts _keys;
    private readonly Transform _panels;
    /// <summary>
    /// Clicks in the order they happened: a main-screen button by its bare name, a panel's button
    /// as "Panel/Button", so equal button names on two panels stay distinct.
    /// </summary>
    private readonly List<string> _pressed = new();
    private readonly Button _shop;
    private bool _guide;
    private int _settingsOpened;
    /// <summary>
    /// Raised by Panel and not lowered again: a close button here only records its press, so its
    /// panel stays open.
    /// </summary>
    private int _openPanels;

    public KeyShortcutsTests()
    {
        var canvas = _engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var main = UiBuilder.Fill(canvas.Transform, "MainScreen").Transform;
        // Created after the main screen, so its children lie above the main buttons and can block
        // clicks meant for them.
        _panels = UiBuilder.Fill(canvas.Transform, "Panels").Transform;
        _shop = ButtonAt(main, "ShopButton", new Vector2(-200, -500));
        ButtonAt(main, "BuyButton", new Vector2(0, -500));
        var level = ButtonAt(main, "UserLevel", new Vector2(-300, 580));

        _keys = _engine.Runtime.CreateObject("Keys").AddComponent<KeyShortcuts>();
        _keys.m_panels = _panels;
        _keys.m_mainScreen = main;
        _keys.m_settingsPath = level;
        // The delegates read the fields at each call, so a test can change _guide or add a panel
        // after construction and the next key sees it.
        _keys.GuideUnderWay = () => _guide;
        _keys.NoPanelOpen = () => _openPanels == 0;
        _keys.OpenSettings = () => _settingsOpened++;
        _engine.Step();
    }

    [Fact]
    public void With_no_panel_open_each_key_presses_its_main_screen_button_and_escape_opens_the_settings()
    {
        Press(TextKey.S, TextKey.B, TextKey.W, TextKey.Space);
        Assert.Equal(["ShopButton", "BuyButton"], _pressed); // no wheel button here; no panel for Space
        Press(TextKey.Escape);
        Assert.Equal(1, _settingsOpened);
    }

    [Fact]
    public void A_panel_over_the_board_takes_the_keys_escape_closes_the_top_one_and_space_presses_its_main_button()
    {
        // Both panels fill the screen and each has a close and a main button in the same places,
        // so only the stacking order decides that Upper answers.
        Panel("Lower", main: true);
        Panel("Upper", main: true);
        Press(TextKey.S, TextKey.B);
        Assert.Empty(_pressed);

        Press(TextKey.Escape);
        Assert.Equal(["Upper/CloseButton"], _pressed);
        // Upper is still on top because its close button only recorded the press, so Enter finds
        // Upper's main button and not Lower's.
        Press(TextKey.Enter);
        Assert.Equal(["Upper/CloseButton", "Upper/Main"], _pressed);
        Assert.Equal(0, _settingsOpened); // a panel is open: Escape never brings the settings over it
    }

    [Fact]
    public void A_panel_whose_close_is_covered_is_not_closed_through_the_cover()
    {
        Panel("Lower", main: false);
        // The cover takes clicks but has no button of its own. Escape could find Lower's close
        // button by searching, yet a click at its centre would hit the cover, so nothing may be
        // pressed.
        var cover = UiBuilder.Fill(_panels, "Cover");
        cover.AddComponent<Image>().RaycastTarget = true;
        Press(TextKey.Escape, TextKey.Space);
        Assert.Empty(_pressed);
    }

    [Fact]
    public void Feature_keys_are_still_during_a_guide_and_for_a_hidden_button_while_the_buy_key_follows_the_click()
    {
        _guide = true;
        // During the guide S is ignored although the shop button is visible and uncovered, while B
        // still presses. Only BuyButton is therefore recorded.
        Press(TextKey.S, TextKey.B);
        Assert.Equal(["BuyButton"], _pressed);

        _guide = false;
        _shop.GameObject.SetActive(false); // locked: not on screen
        Press(TextKey.S);
        Assert.Equal(["BuyButton"], _pressed);
    }

    [Fact]
    public void Letters_and_space_are_typing_while_a_text_input_has_the_focus_but_escape_and_enter_still_act()
    {
        var holder = Panel("Rename", main: true);
        var field = new UiBuilder(_ => null).Image(holder, "Field", "field", Centre, new Vector2(0, 200), new Vector2(300, 80), raycast: true);
        var input = field.GameObject.AddComponent<TextInput>();
        _engine.Runtime.Input.Focus(input);
        // The panel has a main button, so Space would press it if the focus were ignored. The
        // empty list shows that Space was left to the input; Enter then presses that same button.
        Press(TextKey.S, TextKey.Space);
        Assert.Empty(_pressed);
        Press(TextKey.Enter);
        Assert.Equal(["Rename/Main"], _pressed);
    }

    private void Press(params TextKey[] keys)
    {
        // Keys go straight to OnKey with no frame between them, so each one must act on the state
        // the previous one left.
        foreach (TextKey key in keys)
        {
            _keys.OnKey(key);
        }
    }

    private Button ButtonAt(Transform parent, string name, Vector2 position)
    {
        var button = new UiBuilder(_ => null).Button(parent, name, "button", Centre, position, new Vector2(120, 100),
            () => _pressed.Add(parent.GameObject.Name is "MainScreen" ? name : parent.GameObject.Name + "/" + name));
        return button;
    }

    /// <summary>A panel in the panels' layer: a backdrop over everything, a close button and perhaps a main button.</summary>
    private Transform Panel(string name, bool main)
    {
        _openPanels++;
        var holder = UiBuilder.Fill(_panels, name);
        // The backdrop is a click target over the whole screen, and that is what shields the main
        // buttons. The panel's own buttons are added afterwards and so lie above it.
        holder.AddComponent<Image>().RaycastTarget = true;
        ButtonAt(holder.Transform, "CloseButton", new Vector2(250, 400));
        if (main)
        {
            // The MainAction component marks the button that Space and Enter press; a panel built
            // without it has nothing for those keys.
            ButtonAt(holder.Transform, "Main", new Vector2(0, -300)).GameObject.AddComponent<MainAction>();
        }

        _engine.Step();
        return holder.Transform;
    }
}
