using System.Numerics;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// The main screen's high-contrast look: each badge stands on a dark rim that sets it off from any background,
/// and the buy button's two states differ in shape, not only in colour: a tick while the gold covers the price,
/// a padlock while it does not. Off by default; the marks follow the badges and the button every frame.
/// </summary>
public sealed class HighContrastLooks : Component
{
    /// <summary>How much larger than its badge the dark rim is.</summary>
    public const float RimScale = 1.28f;

    public static readonly Color RimColor = new(0.04f, 0.05f, 0.12f, 1f);

    private readonly List<(GameObject Badge, GameObject Rim)> m_badges = new();
    private Button? m_buy;
    private Affordability? m_affordability;
    private GameObject? m_ready;
    private GameObject? m_locked;

    /// <summary>Read each frame: the one setting this look follows.</summary>
    public Func<bool> IsOn { get; set; } = static () => DataModule.Instance().Settings.HighContrast;

    /// <summary>Gives every badge its rim and the buy button its two marks, all hidden.</summary>
    public void Attach(UiBuilder ui, Button buy, IEnumerable<GameObject> badges)
    {
        foreach (GameObject badge in badges)
        {
            var rect = badge.RectTransform!;
            var image = badge.GetComponent<Image>()!;
            var rim = UiBuilder.Node(rect.Parent!, badge.Name + "Rim", Centre, rect.AnchoredPosition, rect.SizeDelta * RimScale);
            var rimImage = rim.AddComponent<Image>();
            rimImage.Sprite = image.Sprite;
            rimImage.Color = RimColor;
            rimImage.RaycastTarget = false;
            // Just before the badge, so it is drawn behind it.
            rim.Transform.SetSiblingIndex(badge.Transform.GetSiblingIndex());
            rim.SetActive(false);
            m_badges.Add((badge, rim));
        }

        m_buy = buy;
        // The buy button stays clickable short of gold (a click says why); whether it is short lives here.
        m_affordability = buy.GetComponent<Affordability>();
        m_ready = ui.Image(buy.Transform, "ReadyMark", "check_mark", TopLeft, new Vector2(22, -20), new Vector2(46, 46)).GameObject;
        m_locked = ui.Image(buy.Transform, "LockedMark", "lock_icon", TopLeft, new Vector2(22, -20), new Vector2(46, 46)).GameObject;
        m_ready.SetActive(false);
        m_locked.SetActive(false);
    }

    protected override void LateUpdate()
    {
        bool on = IsOn();
        foreach (var (badge, rim) in m_badges)
        {
            Show(rim, on && badge.ActiveSelf);
        }

        if (m_buy is not null)
        {
            bool affordable = m_affordability?.IsAffordable ?? m_buy.Interactable;
            Show(m_ready!, on && affordable);
            Show(m_locked!, on && !affordable);
        }
    }

    private static void Show(GameObject mark, bool shown)
    {
        if (mark.ActiveSelf != shown)
        {
            mark.SetActive(shown);
        }
    }
}
