/*
 * Builds the settings panel as a tree of UI objects and hands the parts that change to the
 * controller through its fields. Build makes the holder and the controller, then the frame and a
 * clipped scroll view; BuildRows asks a Page for one row after another, and the page's growing
 * Height gives the scrolled content its length. BuildConfirm comes last and covers the rest. No
 * setting is read here: choices and switches start with their off faces, marks are hidden and the
 * value texts are empty, so the current state has to be written in through those fields.
 */
using System.Collections.Immutable;
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the settings panel in the panels' frame: a ribbon, a scrolling page of rows (a label on the left,
/// its control on the right: choices, sliders, switches), the reset button, the list of keys, and the reset's
/// confirmation over it all; wires it to a new <see cref="SettingsPanelController"/>.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>Name of the mark a chosen choice carries beside its colour.</summary>
    public const string MarkName = "Mark";

    /// <summary>
    /// A row with a caption splits at ControlsLeft: the caption gets the first 250 units and the
    /// control the other 350. Captions, choices and slider tracks are placed from these numbers and
    /// move with them; switches, slider values and key lines also use fixed offsets, which need
    /// checking by hand after a change.
    /// </summary>
    private const float PageWidth = 600;
    private const float RowHeight = 86;
    private const float ControlsLeft = 250;
    private const float ControlsWidth = PageWidth - ControlsLeft;

    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    /// <summary>The keys and what they do, in the order the list shows them.</summary>
    public static readonly ImmutableArray<(string Key, string TextKey)> KeyList =
    [
        ("Esc", TextKeys.UiKeyEscape),
        ("B", TextKeys.UiKeyBuy),
        ("Space / Enter", TextKeys.UiKeyConfirm),
        ("S", TextKeys.UiKeyShop),
        ("W", TextKeys.UiKeyWheel),
        ("D", TextKeys.UiKeyDaily),
        ("M", TextKeys.UiKeyMissions),
        ("U", TextKeys.UiKeySpeed),
        ("L", TextKeys.UiKeyRanking),
        ("F11 / Alt+Enter", TextKeys.UiKeyFullScreen),
        ("F12", TextKeys.UiKeyScreenshot),
        ("F3", TextKeys.UiKeyFrameRate),
    ];

    public static SettingsPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "SettingsPanel");
        var animation = holder.AddComponent<PanelAnimation>();
        // The controller has to exist before the close button and the rows, because their click
        // handlers are bound to its methods while they are built.
        var panel = holder.AddComponent<SettingsPanelController>();
        panel.Shell = shell;
        panel.m_panelAnimation = animation;
        // The rows are built with the off faces only; with both faces on the panel, a choice or
        // switch can change state by a swap of sprite.
        panel.m_choiceOn = ui.Sprite("tab_on");
        panel.m_choiceOff = ui.Sprite("tab_off");
        panel.m_switchOn = ui.Sprite("switch_on");
        panel.m_switchOff = ui.Sprite("switch_off");

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, -40), new Vector2(680, 1120));
        panel.m_root = frame.Root;
        panel.m_img = frame.Backdrop;
        frame.Animate(animation);
        var b = frame.BodyTransform;
        frame.Ribbon(ui, TextKeys.UiSettings, new Vector2(0, 6), new Vector2(560, 120), 40, new Vector2(400, 56));
        frame.CloseButton(ui, 30, 76, panel.OnClickClose);

        var viewport = UiBuilder.Node(b, "Viewport", Top, new Vector2(0, -120), new Vector2(PageWidth + 20, 960),
            new Vector2(0.5f, 1f));
        viewport.AddComponent<RectMask>();
        // A clear image still takes pointer hits, so a drag that starts in the gap between two
        // controls lands on the viewport and can scroll the page.
        var hitArea = viewport.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        hitArea.RaycastTarget = true;
        // The height is zero until the rows are stacked. With the pivot on the top edge the later
        // resize grows the content downward, and the rows, anchored to that edge, keep their
        // places.
        var content = UiBuilder.Node(viewport.Transform, "Content", Top, Vector2.Zero, new Vector2(PageWidth, 0),
            new Vector2(0.5f, 1f));
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        panel.m_scroll = scroll;

        var page = new Page(ui, content.Transform);
        BuildRows(page, panel);
        // The length is known only after the last row. Eleven rows of 86 (946), the note (50), the
        // button (110), the heading (70) and twelve key lines of 52 (624) make 1800; with the 20
        // spare the content is 1820 high and scrolls by 860 in the 960 window.
        content.RectTransform!.SizeDelta = new Vector2(PageWidth, page.Height + 20);

        BuildConfirm(ui, frame.Root.Transform, panel);
        return panel;
    }

    /// <summary>
    /// The order of the calls is the order down the page, since each one takes the next free strip.
    /// A new row therefore needs no coordinates, only its place in this sequence.
    /// </summary>
    private static void BuildRows(Page page, SettingsPanelController panel)
    {
        // The number given to OnNotation equals the option's index in the returned faces. An
        // option put in the middle shifts the faces after it, so their numbers must shift too.
        panel.m_notationFaces = page.Choices("Notation", TextKeys.UiSetNotation,
        [
            (TextKeys.UiSetNotationUnits, () => panel.OnNotation(0)),
            (TextKeys.UiSetNotationScientific, () => panel.OnNotation(1)),
            (TextKeys.UiSetNotationEngineering, () => panel.OnNotation(2)),
            (TextKeys.UiSetNotationNames, () => panel.OnNotation(3)),
        ]);
        panel.m_sample = page.Note("Sample");

        (panel.m_music, panel.m_musicValue) = page.Slider("MusicVolume", TextKeys.UiSetMusicVolume);
        (panel.m_effects, panel.m_effectsValue) = page.Slider("EffectsVolume", TextKeys.UiSetEffectsVolume);

        // Two-way choices pass a bool instead of an index: false goes with face 0 and true with
        // face 1, here and for the level numbers below.
        panel.m_languageFaces = page.Choices("Language", TextKeys.UiLanguage,
        [
            (TextKeys.UiSetLanguageEnglish, () => panel.OnLanguage(false)),
            (TextKeys.UiSetLanguageChinese, () => panel.OnLanguage(true)),
        ]);
        panel.m_levelFaces = page.Choices("LevelNumbers", TextKeys.UiSetLevelNumbers,
        [
            (TextKeys.UiSetLevelAlways, () => panel.OnLevelNumbers(false)),
            (TextKeys.UiSetLevelHover, () => panel.OnLevelNumbers(true)),
        ]);

        panel.m_reducedMotion = page.Switch("ReducedMotion", TextKeys.UiSetReducedMotion, panel.OnReducedMotion);
        panel.m_highContrast = page.Switch("HighContrast", TextKeys.UiSetHighContrast, panel.OnHighContrast);
        panel.m_fullScreen = page.Switch("FullScreen", TextKeys.UiSetFullScreen, panel.OnFullScreen);
        panel.m_pauseUnfocused = page.Switch("PauseUnfocused", TextKeys.UiSetPauseUnfocused, panel.OnPauseUnfocused);
        panel.m_notifications = page.Switch("Notifications", TextKeys.UiSetNotifications, panel.OnNotifications);
        panel.m_analytics = page.Switch("Analytics", TextKeys.UiSetAnalytics, panel.OnAnalytics);

        page.WideButton("ResetButton", "btn_red", TextKeys.UiSetReset, panel.OnClickReset);
        page.Heading("KeysTitle", TextKeys.UiSetKeys);
        foreach (var (key, text) in KeyList)
        {
            page.KeyLine(key, text);
        }
    }

    /// <summary>The reset's question over the whole panel: what is lost, where the old save is kept, two answers.</summary>
    private static void BuildConfirm(UiBuilder ui, Transform root, SettingsPanelController panel)
    {
        var cover = UiBuilder.Fill(root, "ResetConfirm");
        // The dimming image takes pointer hits over the whole panel, so the settings beneath
        // cannot be pressed while the question is up.
        var dim = cover.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.45f);
        dim.RaycastTarget = true;
        var box = ui.Image(cover.Transform, "Box", "panel", Centre, new Vector2(0, 40), new Vector2(600, 540), raycast: true);
        var title = UiBuilder.KeyLabel(box.Transform, "Title", TextKeys.UiSetResetTitle, 40, Top, new Vector2(0, -70),
            new Vector2(520, 60));
        title.Color = Color.FromHex("#FFD54A");
        // Starts empty and is written through m_confirmText; wrapping lets a longer message run
        // over several lines of the 520 by 220 area.
        var text = UiBuilder.Label(box.Transform, "Text", "", 28, Centre, new Vector2(0, 20), new Vector2(520, 220),
            TextAnchor.MiddleCenter);
        text.Wrap = true;
        Dark(text);
        panel.m_confirmText = text;

        var confirm = ui.Button(box.Transform, "ConfirmButton", "btn_red", Bottom, new Vector2(-140, 90),
            new Vector2(240, 90), panel.OnConfirmReset);
        UiBuilder.KeyLabel(confirm.Transform, "Text", TextKeys.UiSetResetConfirm, 34, Centre, new Vector2(0, 4),
            new Vector2(210, 50));
        // The safe answer is the one Space and Enter press: a key never throws progress away.
        var cancel = ui.Button(box.Transform, "CancelButton", "btn_blue", Bottom, new Vector2(140, 90),
            new Vector2(240, 90), panel.OnCancelReset);
        cancel.GameObject.AddComponent<MainAction>();
        cancel.GameObject.AddComponent<BackAction>();
        UiBuilder.KeyLabel(cancel.Transform, "Text", TextKeys.UiCancel, 34, Centre, new Vector2(0, 4), new Vector2(210, 50));
        panel.m_confirm = cover;
    }

    /// <summary>
    /// Clears the outline and shadow along with setting the ink, so the dark letters stand without
    /// any edging.
    /// </summary>
    private static void Dark(Text text)
    {
        text.Color = Ink;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
    }

    /// <summary>Stacks rows down the scrolling page.</summary>
    private sealed class Page(UiBuilder ui, Transform content)
    {
        /// <summary>
        /// Sum of the rows so far, which is also the distance from the content's top to the next
        /// free strip. Only Row adds to it.
        /// </summary>
        public float Height { get; private set; }

        /// <summary>
        /// Shares the 350 units of control space equally. Four choices get 87.5 each: the first is
        /// centred at 250 + 43.75 = 293.75, and its button is 81.5 wide, leaving a gap of 6 to the
        /// next. More than two choices also take the smaller font, to fit the narrower buttons.
        /// </summary>
        public Image[] Choices(string name, string labelKey, (string Key, Action OnClick)[] choices)
        {
            var row = Row(name, labelKey, RowHeight);
            float width = ControlsWidth / choices.Length;
            var faces = new Image[choices.Length];
            for (int i = 0; i < choices.Length; i++)
            {
                var button = ui.Button(row, name + i, "tab_off", new Vector2(0f, 0.5f),
                    new Vector2(ControlsLeft + width * (i + 0.5f), 0), new Vector2(width - 6, 64), choices[i].OnClick);
                var label = UiBuilder.KeyLabel(button.Transform, "Text", choices[i].Key, choices.Length > 2 ? 22 : 26,
                    Centre, new Vector2(0, 3), new Vector2(width - 16, 44));
                label.OutlineWidth = 1.5f;
                var mark = ui.Image(button.Transform, MarkName, "check_mark", TopRight, new Vector2(-6, -6),
                    new Vector2(26, 26));
                // Hidden until its choice is the chosen one; the shared MarkName lets it be found
                // under its button.
                mark.GameObject.SetActive(false);
                faces[i] = button.GetComponent<Image>()!;
            }

            return faces;
        }

        /// <summary>
        /// Has no caption, so its text may use nearly the full width of the row. The text is empty
        /// until the caller's reference is used to fill it.
        /// </summary>
        public Text Note(string name)
        {
            var row = Row(name, null, 50);
            var text = UiBuilder.Label(row, "Text", "", 26, new Vector2(0f, 0.5f), new Vector2(PageWidth / 2, 0),
                new Vector2(PageWidth - 20, 44));
            Dark(text);
            return text;
        }

        /// <summary>
        /// The track is 350 - 110 = 240 wide and centred at 380, so it runs from 260 to 500; the
        /// value text fills the last 90 units, from 510 to 600, clear of the track.
        /// </summary>
        public (Slider Slider, Text Value) Slider(string name, string labelKey)
        {
            var row = Row(name, labelKey, RowHeight);
            float trackWidth = ControlsWidth - 110;
            var track = ui.Image(row, name + "Slider", "bar_bg", new Vector2(0f, 0.5f),
                new Vector2(ControlsLeft + 10 + trackWidth / 2, 0), new Vector2(trackWidth, 34), raycast: true);
            // Fill and handle share this area as parent, so both are placed against the same
            // rectangle and the handle can sit at the fill's end.
            var fillArea = UiBuilder.Fill(track.Transform, "FillArea");
            var fill = UiBuilder.Fill(fillArea.Transform, "Fill");
            ui.AddImage(fill, "bar_fill_blue");
            var handle = UiBuilder.Node(fillArea.Transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(46, 46));
            ui.AddImage(handle, "level_badge");
            var slider = track.GameObject.AddComponent<Slider>();
            slider.FillRect = fill.RectTransform;
            slider.HandleRect = handle.RectTransform;
            slider.TargetGraphic = handle.GetComponent<Image>();
            slider.MinValue = 0;
            // The range comes straight from the settings' own limit, so slider values and stored
            // volumes use one scale and a new limit needs no change here.
            slider.MaxValue = Aerodrome.Data.GameSettings.MaxVolume;
            var value = UiBuilder.Label(row, name + "Value", "", 28, new Vector2(1f, 0.5f), new Vector2(-45, 0),
                new Vector2(90, 44), TextAnchor.MiddleRight);
            Dark(value);
            return (slider, value);
        }

        /// <summary>
        /// Returns the button's own image, the one whose sprite shows on or off. The click handler
        /// receives no state, so it must find out for itself which way to turn.
        /// </summary>
        public Image Switch(string name, string labelKey, Action onClick)
        {
            var row = Row(name, labelKey, RowHeight);
            var button = ui.Button(row, name + "Switch", "switch_off", new Vector2(1f, 0.5f), new Vector2(-75, 0),
                new Vector2(140, 70), onClick);
            return button.GetComponent<Image>()!;
        }

        /// <summary>
        /// Without a caption the button can sit in the middle of the row; the 110 height leaves 12
        /// units free above and below its 86.
        /// </summary>
        public void WideButton(string name, string sprite, string labelKey, Action onClick)
        {
            var row = Row(name, null, 110);
            var button = ui.Button(row, name, sprite, Centre, Vector2.Zero, new Vector2(360, 86), onClick);
            UiBuilder.KeyLabel(button.Transform, "Text", labelKey, 32, Centre, new Vector2(0, 4), new Vector2(330, 50));
        }

        public void Heading(string name, string labelKey)
        {
            var row = Row(name, null, 70);
            var label = UiBuilder.KeyLabel(row, "Text", labelKey, 34, Centre, new Vector2(0, -6), new Vector2(PageWidth, 50));
            label.Color = Color.FromHex("#FFD54A");
        }

        /// <summary>
        /// The key's name is shown as written, while its description goes through a text key. The
        /// cap covers 5 to 185 and the description 200 to 600, whatever ControlsLeft is.
        /// </summary>
        public void KeyLine(string key, string textKey)
        {
            var row = Row("Key" + key, null, 52);
            var cap = ui.Image(row, "Cap", "info_pill", new Vector2(0f, 0.5f), new Vector2(95, 0), new Vector2(180, 44));
            UiBuilder.Label(cap.Transform, "Key", key, 22, Centre, new Vector2(0, 1), new Vector2(170, 40));
            var text = UiBuilder.KeyLabel(row, "Text", textKey, 24, new Vector2(0f, 0.5f), new Vector2(200 + 200, 0),
                new Vector2(400, 44), TextAnchor.MiddleLeft);
            Dark(text);
        }

        /// <summary>
        /// Places the row by its centre, half its height below the space already used, and only
        /// then adds to Height; adding first would leave a gap of one row above. Two rows of 86 are
        /// centred at -43 and -129. A null caption leaves the whole width to the caller.
        /// </summary>
        private Transform Row(string name, string? labelKey, float height)
        {
            var row = UiBuilder.Node(content, name, Top, new Vector2(0, -Height - height / 2), new Vector2(PageWidth, height));
            Height += height;
            if (labelKey is not null)
            {
                var label = UiBuilder.KeyLabel(row.Transform, "Label", labelKey, 28, new Vector2(0f, 0.5f),
                    new Vector2(ControlsLeft / 2, 0), new Vector2(ControlsLeft - 10, 50), TextAnchor.MiddleLeft);
                Dark(label);
            }

            return row.Transform;
        }
    }
}
