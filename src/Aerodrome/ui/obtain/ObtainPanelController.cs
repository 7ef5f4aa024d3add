using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// The reward notice the prize wheel opens: the prize's icon in one of two frames and its text. Closing it tells
/// the wheel at once (<see cref="ObtainPanelCloseMessage"/>); the panel framework hears of the close when the
/// closing animation has finished.
/// </summary>
public sealed partial class ObtainPanelController : SingletonBehavior<ObtainPanelController>
{
    public Text m_text = null!;
    public GameObject m_imgObj_1 = null!;
    public GameObject m_imgObj_2 = null!;
    public Image m_img_1 = null!;
    public Image m_img_2 = null!;

    /// <summary>The full-screen backdrop that the animation dims and that catches taps while the notice is up.</summary>
    public Image m_img = null!;
    public PanelAnimation m_panelAnimation = null!;
    public GameObject m_root = null!;

    /// <summary>The part of the notice that pops in and out; the backdrop stays full-screen.</summary>
    public Transform? m_body;

    /// <summary>Looks up a sprite of the other-UI atlas by name.</summary>
    public Func<string, Sprite?> OtherUiSprite { get; set; } = static _ => null;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    private readonly ObtainPanelCloseMessage m_closeMessage = new();
    private bool m_closing;

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_panelAnimation = GetComponent<PanelAnimation>()!;
        m_panelAnimation.MTransform = m_body ?? m_root.Transform;
        m_panelAnimation.MImage = m_img;
        m_panelAnimation.m_onClose += OnClose;
        Shell.RegisterPanel(GAME_MENU.GAME_OBTAIN, msg => Show((ShowIconMessage)msg!));
    }

    public void Show(ShowIconMessage msg)
    {
        m_closing = false;
        m_img.RaycastTarget = true;
        m_root.SetActive(true);
        m_panelAnimation.Open();
        Sprite? sprite = OtherUiSprite(msg.ResName);
        if (msg.Type == 1)
        {
            m_imgObj_1.SetActive(true);
            m_imgObj_2.SetActive(false);
            m_img_1.Sprite = sprite;
            m_img_1.SetNativeSize();
        }
        else
        {
            m_imgObj_1.SetActive(false);
            m_imgObj_2.SetActive(true);
            m_img_2.Sprite = sprite;
        }

        m_text.SetText(msg.Text);
    }

    public void OnClickClose()
    {
        // A second tap during the closing animation must not tell the wheel twice.
        if (m_closing)
        {
            return;
        }

        m_closing = true;
        AudioManager.Instance?.PlaySound(AudioManager.Item.Backwards, false);
        m_panelAnimation.Close();
        EventCenter.Instance().Call(m_closeMessage);
    }

    /// <summary>The closing animation has finished.</summary>
    public void OnClose()
    {
        Shell.CloseMenu(GAME_MENU.GAME_OBTAIN);
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
    }
}
