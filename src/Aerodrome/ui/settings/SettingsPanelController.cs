using System.Collections.Immutable;
using System.Globalization;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>
/// The settings panel: number notation, music and effects loudness, language, reduced motion, when plane levels
/// show, high contrast, full screen, pausing in the background, desktop notifications, the local analytics file, the reset of the progress behind a confirmation,
/// and the list of keys. Every choice takes effect at once; the settings file is written when a choice is made
/// (a slider's when it is let go), the language goes into the save where it has always been kept.
/// </summary>
public sealed class SettingsPanelController : SingletonBehavior<SettingsPanelController>
{
    public GameObject m_root = null!;
    public Image m_img = null!;
    public PanelAnimation m_panelAnimation = null!;
    public ScrollView? m_scroll;

    public Image[] m_notationFaces = [];
    public Text m_sample = null!;
    public Slider m_music = null!;
    public Text m_musicValue = null!;
    public Slider m_effects = null!;
    public Text m_effectsValue = null!;
    public Image[] m_languageFaces = [];
    public Image[] m_levelFaces = [];
    public Image m_reducedMotion = null!;
    public Image m_highContrast = null!;
    public Image m_fullScreen = null!;
    public Image m_pauseUnfocused = null!;
    public Image m_notifications = null!;
    public Image m_analytics = null!;

    /// <summary>The confirmation of the reset, over the panel.</summary>
    public GameObject m_confirm = null!;
    public Text m_confirmText = null!;

    public Sprite? m_choiceOn;
    public Sprite? m_choiceOff;
    public Sprite? m_switchOn;
    public Sprite? m_switchOff;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>The notations in the order of their buttons.</summary>
    public static readonly ImmutableArray<AmountNotation> Notations =
        [AmountNotation.Units, AmountNotation.Scientific, AmountNotation.Engineering, AmountNotation.Names];

    private bool m_closing;
    private bool m_unsaved;
    private bool m_filling;
    private GameSettings? m_settings;
    private Action? m_onChanged;
    private DateTime m_resetStamp;

    private static DataModule Module => DataModule.Instance();

    private static GameSettings Settings => Module.Settings;

    private static GameData Data => Module.Game_data();

    public bool IsShow() => m_root.ActiveSelf;

    /// <summary>True while the reset's confirmation is up.</summary>
    public bool IsConfirming => m_confirm.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
        m_confirm.SetActive(false);
        m_panelAnimation.m_onClose += OnCloseEnd;
        m_music.OnValueChanged.AddListener(v => OnVolume(isMusic: true, v));
        m_effects.OnValueChanged.AddListener(v => OnVolume(isMusic: false, v));
        Shell.RegisterPanel(GAME_MENU.GAME_SETTINGS, _ => Show());
        m_onChanged = OnSettingsChanged;
        m_settings = Settings;
        m_settings.Changed += m_onChanged;
    }

    protected override void OnDestroy()
    {
        if (m_settings is not null && m_onChanged is not null)
        {
            m_settings.Changed -= m_onChanged;
        }
    }

    /// <summary>A change made elsewhere (full screen by its key) shows at once on an open panel.</summary>
    private void OnSettingsChanged()
    {
        if (IsShow() && !m_filling)
        {
            Fill();
        }
    }

    public void Show()
    {
        m_closing = false;
        m_root.SetActive(true);
        m_img.RaycastTarget = true;
        m_confirm.SetActive(false);
        ScrollTo(0f);
        m_panelAnimation.Open();
        Fill();
    }

    /// <summary>
    /// Scrolls the page to a share of its length, 0 the top and 1 the end, in the page's own units: they hold while
    /// the panel pops in scaled, where canvas positions do not.
    /// </summary>
    public void ScrollTo(float share)
    {
        if (m_scroll is { Content: { } content, Viewport: { } viewport })
        {
            float overflow = MathF.Max(0f, content.SizeDelta.Y - viewport.SizeDelta.Y);
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, overflow * Math.Clamp(share, 0f, 1f));
        }
    }

    /// <summary>A slider is written when it is let go, not on every step of the drag.</summary>
    protected override void Update()
    {
        if (m_unsaved && !Runtime.Input.IsPressed)
        {
            SaveVolumes();
        }
    }

    /// <summary>Shows every control as the settings stand.</summary>
    public void Fill()
    {
        m_filling = true;
        try
        {
            FillControls();
        }
        finally
        {
            m_filling = false;
        }
    }

    private void FillControls()
    {
        var s = Settings;
        for (int i = 0; i < m_notationFaces.Length; i++)
        {
            ShowChoice(m_notationFaces[i], Notations[i] == s.Notation);
        }

        m_sample.SetText(TextFormat.Format(TextKeys.UiSetNotationSample, Module.Amounts.Format(Data.Gold)));
        m_music.SetValueWithoutNotify(s.MusicVolume);
        m_musicValue.SetText(Percent(s.MusicVolume));
        m_effects.SetValueWithoutNotify(s.EffectsVolume);
        m_effectsValue.SetText(Percent(s.EffectsVolume));
        bool chinese = SystemLanguages.IsChinese(Data.Language);
        ShowChoice(m_languageFaces[0], !chinese);
        ShowChoice(m_languageFaces[1], chinese);
        ShowChoice(m_levelFaces[0], !s.LevelNumbersOnHover);
        ShowChoice(m_levelFaces[1], s.LevelNumbersOnHover);
        ShowSwitch(m_reducedMotion, s.ReducedMotion);
        ShowSwitch(m_highContrast, s.HighContrast);
        ShowSwitch(m_fullScreen, s.FullScreen);
        ShowSwitch(m_pauseUnfocused, s.PauseWhenUnfocused);
        ShowSwitch(m_notifications, s.DesktopNotifications);
        ShowSwitch(m_analytics, s.Analytics);
    }

    public void OnNotation(int index)
    {
        Settings.Notation = Notations[Math.Clamp(index, 0, Notations.Length - 1)];
        Chosen("notation " + Settings.Notation, refreshTexts: true);
    }

    public void OnLanguage(bool chinese)
    {
        // Kept in the settings, since every load of the save puts the system's language in its place; and in the
        // save's own key at once, where the texts read it.
        Settings.Language = chinese ? "zh" : "en";
        Settings.Save();
        var language = chinese ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
        if (Data.Language != language)
        {
            Data.Language = language;
            Data.Save();
        }

        GameLog.Info("settings: language " + (chinese ? "zh" : "en"));
        PlaySound(AudioManager.Item.ButtonPress);
        RefreshShownTexts();
    }

    public void OnLevelNumbers(bool onHover)
    {
        Settings.LevelNumbersOnHover = onHover;
        Chosen("level numbers " + (onHover ? "on hover" : "always"), refreshTexts: true);
    }

    public void OnReducedMotion()
    {
        Settings.ReducedMotion = !Settings.ReducedMotion;
        Chosen("reduced motion " + OnOff(Settings.ReducedMotion), refreshTexts: false);
    }

    public void OnHighContrast()
    {
        Settings.HighContrast = !Settings.HighContrast;
        Chosen("high contrast " + OnOff(Settings.HighContrast), refreshTexts: true);
    }

    public void OnFullScreen()
    {
        Settings.FullScreen = !Settings.FullScreen;
        Chosen("full screen " + OnOff(Settings.FullScreen), refreshTexts: false);
    }

    public void OnPauseUnfocused()
    {
        Settings.PauseWhenUnfocused = !Settings.PauseWhenUnfocused;
        Chosen("pause when unfocused " + OnOff(Settings.PauseWhenUnfocused), refreshTexts: false);
    }

    public void OnNotifications()
    {
        Settings.DesktopNotifications = !Settings.DesktopNotifications;
        Chosen("desktop notifications " + OnOff(Settings.DesktopNotifications), refreshTexts: false);
    }

    public void OnAnalytics()
    {
        Settings.Analytics = !Settings.Analytics;
        Chosen("analytics " + OnOff(Settings.Analytics), refreshTexts: false);
    }

    /// <summary>Asks first, naming what is lost and where the old save is kept.</summary>
    public void OnClickReset()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        m_resetStamp = Module.Clock.LocalNow;
        m_confirmText.SetText(TextFormat.Format(TextKeys.UiSetResetText, ProgressReset.BackupNameAt(m_resetStamp)));
        m_confirm.SetActive(true);
        GameLog.Info("settings: reset asked");
    }

    public void OnCancelReset()
    {
        PlaySound(AudioManager.Item.Backwards);
        m_confirm.SetActive(false);
    }

    /// <summary>The game ends with its quit save; the saves are then set aside and a new game starts.</summary>
    public void OnConfirmReset()
    {
        m_confirm.SetActive(false);
        Module.ProgressResetAt = m_resetStamp;
        GameLog.Info("settings: progress reset confirmed");
        DeviceDisplay.Current.Close();
    }

    public void OnClickClose()
    {
        if (m_closing)
        {
            return;
        }

        if (IsConfirming)
        {
            OnCancelReset();
            return;
        }

        m_closing = true;
        m_panelAnimation.Close();
    }

    public void OnCloseEnd()
    {
        PlaySound(AudioManager.Item.Backwards);
        if (m_unsaved)
        {
            SaveVolumes();
        }

        Shell.CloseMenu(GAME_MENU.GAME_SETTINGS);
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
    }

    private void OnVolume(bool isMusic, float value)
    {
        int volume = (int)MathF.Round(value);
        if (isMusic)
        {
            Settings.MusicVolume = volume;
            m_musicValue.SetText(Percent(volume));
        }
        else
        {
            Settings.EffectsVolume = volume;
            m_effectsValue.SetText(Percent(volume));
        }

        if (!m_unsaved)
        {
            GameLog.Info("settings: " + (isMusic ? "music" : "effects") + " volume changing");
        }

        m_unsaved = true;
    }

    private void Chosen(string what, bool refreshTexts)
    {
        GameLog.Info("settings: " + what);
        Settings.Save();
        PlaySound(AudioManager.Item.ButtonPress);
        if (refreshTexts)
        {
            RefreshShownTexts();
        }
        else
        {
            Fill();
        }
    }

    private void RefreshShownTexts()
    {
        ShownTexts.Refresh(Runtime, EventCenter.Instance());
        Fill();
    }

    private void SaveVolumes()
    {
        m_unsaved = false;
        Settings.Save();
        GameLog.Info("settings: music " + Settings.MusicVolume + " %, effects " + Settings.EffectsVolume + " %");
    }

    private static string OnOff(bool on) => on ? "on" : "off";

    private void ShowChoice(Image face, bool chosen)
    {
        face.Sprite = chosen ? m_choiceOn : m_choiceOff;
        // The chosen one also carries a mark, so the choice reads without telling the two faces' colours apart.
        if (face.Transform.Find(SettingsPanelBuilder.MarkName) is { } mark)
        {
            mark.GameObject.SetActive(chosen);
        }
    }

    private void ShowSwitch(Image face, bool on) => face.Sprite = on ? m_switchOn : m_switchOff;

    private static string Percent(int volume) => volume.ToString(CultureInfo.InvariantCulture) + " %";

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
