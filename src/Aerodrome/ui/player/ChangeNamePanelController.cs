using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// The rename dialog: the current name, a text field (any script; Chinese and other wide characters count
/// three units, at most 18 units) and a confirm button that is enabled only for a name that is not empty.
/// </summary>
public sealed partial class ChangeNamePanelController : SingletonBehavior<ChangeNamePanelController>
{
    public TextInput m_input = null!;

    /// <summary>Shows the current name.</summary>
    public Text m_text = null!;

    public Button m_button = null!;
    public Image m_buttonimg = null!;
    public Image m_buttonimg_ok = null!;
    public Image m_buttonimg_disable = null!;

    public string m_playerName = string.Empty;
    public bool m_nameOk;
    public int m_nameMin = 1;
    public int m_nameMax = 18;

    public PanelAnimation m_panelAnimation = null!;
    public Image m_img = null!;
    public GameObject m_root = null!;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    // From the confirm or close tap until the closing animation ends: a second tap must not rename or close twice.
    private bool m_closing;

    private static readonly OpenedMessage Opened = new();
    private static readonly ClosedMessage Closed = new();

    private static GameData Data => DataModule.Instance().Game_data();

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
        m_panelAnimation.m_onClose += OnCloseEnd;
        m_input.OnValueChanged.AddListener(_ => CheckName());
        Shell.RegisterPanel(GAME_MENU.GAME_CHANGENAME, _ => Show());
    }

    public void Show()
    {
        m_closing = false;
        m_root.SetActive(true);
        m_img.RaycastTarget = true;
        m_text.SetText(Data.UserName ?? string.Empty);
        m_input.SetValueWithoutNotify(string.Empty);
        m_playerName = string.Empty;
        SetNameOk(false);
        m_panelAnimation.Open();
        m_input.Activate();
        EventCenter.Instance().Call(Opened);
    }

    /// <summary>Keeps the typed name within <see cref="nameMax"/> units and enables the confirm button for a name that is not empty.</summary>
    public void CheckName()
    {
        string typed = m_input.Value;
        string name = PlayerNameRule.Cut(typed, m_nameMax, out int units);
        if (name.Length != typed.Length)
        {
            m_input.SetValueWithoutNotify(name);
        }

        m_playerName = name;
        SetNameOk(units >= m_nameMin);
    }

    public void OnClickOk()
    {
        if (m_closing)
        {
            return;
        }

        if (!m_nameOk)
        {
            CheckName();
            return;
        }

        m_closing = true;
        Data.UserName = m_playerName;
        Data.Save();
        PlaySound(AudioManager.Item.ButtonPress);
        m_panelAnimation.Close();
        EventCenter.Instance().Call(new ChangeNameMessage());
    }

    public void OnClickClose()
    {
        if (m_closing)
        {
            return;
        }

        m_closing = true;
        PlaySound(AudioManager.Item.Backwards);
        m_panelAnimation.Close();
    }

    /// <summary>The closing animation has finished.</summary>
    public void OnCloseEnd()
    {
        Shell.CloseMenu(GAME_MENU.GAME_CHANGENAME);
        m_input.Deactivate();
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
        EventCenter.Instance().Call(Closed);
    }

    private void SetNameOk(bool ok)
    {
        m_nameOk = ok;
        m_button.Interactable = ok;
        m_buttonimg.Sprite = ok ? m_buttonimg_ok.Sprite : m_buttonimg_disable.Sprite;
    }

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
