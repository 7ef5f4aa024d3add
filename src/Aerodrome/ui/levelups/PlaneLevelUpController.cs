using System.Globalization;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Pooling;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Platform;
using Aerodrome.Resources;

namespace Aerodrome.UI;

/// <summary>
/// The celebration of a plane level never reached before: the previous plane shakes apart, then the new one
/// appears with its name, its speed and earnings bars and a look at the still locked next plane, under
/// fireworks and turning light. Closing it raises the flags the main screen reads to start the slot-machine
/// and daily-reward guides and to consider the rating prompt.
/// </summary>
public sealed partial class PlaneLevelUpController
{
    public PlaneLevelUpAnimation? m_animation;
    public GameObject? m_plane;
    public GameObject? m_nextplane;
    public GameObject? m_buttonExit;
    public Text? m_planeName;
    public Image? m_newPlane;
    public Image? m_nextPlane;
    public Slider? m_speed;
    public Slider? m_gold;
    public GameObject? m_fireWork;
    public GameObject? m_planeUnlock;
    public GameObject? m_planeUnlockbg;
    public GameObject? m_root;

    /// <summary>Where the effects go (above the backdrop of the panel); the root unless the layout sets one.</summary>
    public Transform? m_effectLayer;

    /// <summary>The player record; the game's own unless a test gives its own.</summary>
    public Func<GameData> PlayerData { get; set; } = static () => DataModule.Instance().m_game_data;

    private EventCenter.Handler? m_animEnd;
    private SequenceHandle m_reveal;
    private SequenceHandle m_lightLater;
    private SequenceHandle m_guideLater;
    private SequenceHandle m_scheduledClose;
    private static readonly PlaneLevelUpClosedMessage ClosedMessage = new();

    protected override void OnAwake()
    {
        m_root?.SetActive(false);
        m_animEnd = OnAnimEnd;
        EventCenter.Instance().Register<PlaneLevelUpAnimation.AnimEnd>(m_animEnd);
        UIModule.Instance().RegisterPanel(GAME_MENU.GAME_PLANELEVELUP, _ => Show());
    }

    protected override void OnDestroy()
    {
        if (m_animEnd is not null)
        {
            EventCenter.Instance().Unregister<PlaneLevelUpAnimation.AnimEnd>(m_animEnd);
        }
    }

    /// <summary>True while the panel is on screen.</summary>
    public bool IsShown => m_root is { ActiveSelf: true };

    public void Show()
    {
        m_closePlaneUp = false;
        // The board and the main screen stay under the shared veil, so the celebration reads as the dimmed game.
        CanvasBG.Instance?.Show();
        AudioManager.Instance?.PlaySound(AudioManager.Item.Unlock, false);
        m_root?.SetActive(true);

        var level = PlayerData().PlaneMaxLevel;
        PelluxAnalytics.OnGamePlayFinishLevel((level - 1).ToString(CultureInfo.InvariantCulture));
        PelluxAnalytics.OnGamePlayStartLevel(level.ToString(CultureInfo.InvariantCulture));
        if (m_animation is not null)
        {
            m_animation.GameObject.SetActive(true);
            m_animation.Play(level - 1);
        }

        m_plane?.SetActive(false);
        m_buttonExit?.SetActive(false);

        var rows = PlaneLevelTable.Instance().m_data;
        if (level >= 1 && level <= rows.Count)
        {
            var row = rows[level - 1];
            m_planeName?.SetText(LanguageTable.Instance().GetText(row.m_languageId) ?? row.m_languageId);
            if (m_newPlane is not null)
            {
                m_newPlane.Sprite = ResourcesCenter.Instance?.GetGameSprite(row.m_uiRes);
            }

            m_speed?.SetValueWithoutNotify(row.m_speed);
            m_gold?.SetValueWithoutNotify(row.m_earnings);
        }

        if (level < rows.Count)
        {
            m_nextplane?.SetActive(true);
            if (m_nextPlane is not null)
            {
                m_nextPlane.Sprite = ResourcesCenter.Instance?.GetAllOtherUiSprite(rows[level].m_lockRes);
            }
        }
        else
        {
            m_nextplane?.SetActive(false);
        }

        AppEntry.ReportPlay("show", "planeuplevel");
    }

    private void OnAnimEnd(object msg)
    {
        // A panel of an earlier scene still hears the bus; only the current one answers.
        if (!ReferenceEquals(Instance, this) || !IsShown)
        {
            return;
        }

        var tweens = Runtime.Tweens;
        m_fireWork = TakeEffect(EffectName.FIREWORK, m_effectLayer ?? m_root?.Transform, Vector3.Zero);
        m_planeUnlock = TakeEffect(EffectName.PLANEUP_1, m_effectLayer ?? m_root?.Transform,
            m_newPlane is null ? Vector3.Zero : LocalIn(m_effectLayer ?? m_root?.Transform, m_newPlane.Transform));
        m_animation?.GameObject.SetActive(false);
        m_reveal.Kill();
        var reveal = tweens.Sequence();
        foreach (var part in new[] { m_plane, m_buttonExit })
        {
            if (part is null)
            {
                continue;
            }

            part.SetActive(true);
            part.Transform.LocalScale = Vector3.Zero;
            reveal.Join(part.Transform.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack));
        }

        m_reveal = reveal.SetOwner(GameObject);
        m_lightLater.Kill();
        m_lightLater = tweens.DelayedCall(0.14f, PutLightBehindPlane).SetOwner(GameObject);
        m_guideLater.Kill();
        m_guideLater = tweens.DelayedCall(0.6f, CheckGuide).SetOwner(GameObject);
    }

    /// <summary>
    /// The turning light goes where the new plane is, drawn just before it so that the plane stays in front.
    /// </summary>
    private void PutLightBehindPlane()
    {
        if (!IsShown || m_newPlane is null)
        {
            return;
        }

        ReturnEffect(ref m_planeUnlockbg);
        m_planeUnlockbg = ResourcesCenter.Instance?.GetEffect(EffectName.PLANEUP_2);
        if (m_planeUnlockbg is null)
        {
            return;
        }

        var plane = m_newPlane.Transform;
        var light = m_planeUnlockbg.Transform;
        light.SetParent(plane.Parent, false);
        light.LocalPosition = plane.LocalPosition;
        light.LocalScale = Vector3.One;
        light.SetSiblingIndex(plane.GetSiblingIndex());
    }

    private void CheckGuide()
    {
        if (!IsShown || PlayerData().Guide != 4)
        {
            return;
        }

        GuideHooks.Instance().ShowAfterPlaneLevelUp?.Invoke();
        m_scheduledClose.Kill();
        m_scheduledClose = Runtime.Tweens.DelayedCall(3f, OnClickClose).SetOwner(GameObject);
    }

    /// <summary>
    /// A tap anywhere on the celebration (or the keys that press its main button): while the old plane still
    /// shakes apart it jumps to the new plane; once the new plane is shown it closes, as the OK button does.
    /// </summary>
    public void OnTapAnywhere()
    {
        if (!IsShown)
        {
            return;
        }

        if (m_animation is not null && m_animation.m_anim.IsActive() && !m_animation.m_anim.IsComplete())
        {
            // Completing the shake sends its end message, which reveals the new plane and the OK button.
            m_animation.m_anim.Complete();
            return;
        }

        OnClickClose();
    }

    /// <summary>The close button: the panel goes and the panel framework shows whatever waits behind it.</summary>
    public void OnClickClose()
    {
        if (!IsShown)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(AudioManager.Item.Backwards, false);
        Hide();
        UIModule.Instance().CloseMenu(GAME_MENU.GAME_PLANELEVELUP);
        EventCenter.Instance().Call(ClosedMessage);
    }

    public void Hide()
    {
        m_closePlaneUp = true;
        m_scheduledClose.Kill();
        m_lightLater.Kill();
        m_guideLater.Kill();
        m_reveal.Kill();
        m_animation?.m_anim.Kill();
        ReturnEffect(ref m_fireWork);
        ReturnEffect(ref m_planeUnlock);
        ReturnEffect(ref m_planeUnlockbg);
        m_root?.SetActive(false);
        CanvasBG.Instance?.Hide();
        var level = PlayerData().PlaneMaxLevel;
        var module = DataModule.Instance();
        if (level == module.m_slotsButtonShowLevel)
        {
            m_openSlots = true;
        }

        if (level == module.m_dayLevel)
        {
            m_openDayReward = true;
        }
    }

    internal static GameObject? TakeEffect(EffectName name, Transform? parent, Vector3 localPosition)
    {
        var effect = ResourcesCenter.Instance?.GetEffect(name);
        if (effect is null)
        {
            return null;
        }

        effect.Transform.SetParent(parent, false);
        effect.Transform.LocalPosition = localPosition;
        effect.Transform.LocalScale = Vector3.One;
        return effect;
    }

    /// <summary>Gives a pooled effect back now (hidden and free for the next celebration).</summary>
    internal static void ReturnEffect(ref GameObject? effect)
    {
        if (effect is { IsAlive: true } live)
        {
            if (live.GetComponent<PooledObject>() is { } pooled)
            {
                pooled.ReturnToPool();
            }
            else
            {
                live.SetActive(false);
            }
        }

        effect = null;
    }

    /// <summary>The position of <paramref name="target"/> in the local space of <paramref name="space"/>.</summary>
    internal static Vector3 LocalIn(Transform? space, Transform target)
    {
        var world = target.Position;
        if (space is null)
        {
            return world;
        }

        var local = space.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(local.X, local.Y, 0);
    }
}
