/*
 * Answers two bus messages at the finish point. A finished lap makes it play a sound, its own
 * animation and particles, then fetch two effects from the shell and place them at its position. A
 * map level-up makes it pick its sprite again from the gold-up table, which Start also does once.
 */
using System.Text;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Gameplay;

/// <summary>The finish point: at each paid lap it plays coins, a burst and a rising "+" text of the lap's gold.</summary>
public sealed class MapEnd : Component
{
    public FrameAnimator? m_anim;
    public ParticleEmitter? m_endParticle;
    public SpriteRenderer? m_sprite;

    /// <summary>
    /// Refilled for each lap, so building the gold text needs no new builder.
    /// </summary>
    private readonly StringBuilder m_text = new(24);

    protected override void Start()
    {
        var bus = EventCenter.Instance();
        bus.Register<LapEndMessage>(OnFlyEnd);
        bus.Register<MapLevelUpMessage>(OnUpdateSpriteMessage);
        OnUpdateSprite();
    }

    private void OnUpdateSpriteMessage(object msg) => OnUpdateSprite();

    private void OnUpdateSprite()
    {
        // Level 0 skips the lookup and the sprite stays as it is; a missing row or image leaves it
        // alone too.
        int level = DataModule.Instance().Game_data().GoldUpLevel;
        if (level == 0 || m_sprite is null)
        {
            return;
        }

        var row = EquipmentInfoTable.Instance().GetData(EquipmentInfoTable.GoldUp, level);
        if (row is not null && Game.Instance().Shell.GetGameSprite(row.m_endRes) is { } sprite)
        {
            m_sprite.Sprite = sprite;
        }
    }

    private void OnFlyEnd(object msg)
    {
        if (!IsAlive)
        {
            return;
        }

        var p = (LapEndMessage)msg;
        var shell = Game.Instance().Shell;
        // Its own soft coin rather than the coin burst: a lap ends every few seconds for as long as planes fly.
        shell.PlaySound(AudioManager.Item.LapCoin);
        if (m_anim is not null && m_anim.Clips.Count > 0)
        {
            m_anim.Play("map_end", FrameWrapMode.Once);
        }

        m_endParticle?.Play();
        var position = Transform.Position;
        var text = shell.GetEffect(EffectName.MAP_END_TEXT);
        // The position has to be set after GetEffect, because MapEndText moves itself to the
        // origin in OnEnable.
        text.Transform.Position = position;
        m_text.Clear();
        DataModule.Instance().Amounts.AppendTo(p.m_gold, m_text);
        text.GetComponent<MapEndText>()?.Play(m_text);
        var gold = shell.GetEffect(EffectName.MAP_END_GOLD);
        gold.Transform.Position = position;
    }
}
