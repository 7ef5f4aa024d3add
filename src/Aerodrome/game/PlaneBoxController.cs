/*
 * Drives a gift box through three states kept in PlaneBox.State: PlayAniDown sets Dropping,
 * OnAnimDownEnd sets Waiting and OnPlayOpenAni sets Opening. Tween callbacks carry it from one to
 * the next, and a tap can only shorten the wait. Left alone, a box takes 0.3 s to drop, 1 s to
 * wait and 0.6 s to shake, so the plane is asked for after about 1.9 s.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.World;
using Aerodrome.Fx;

namespace Aerodrome.Gameplay;

/// <summary>The gift box's component: the drop, the wait (cut short by a tap), the shake and the plane it gives.</summary>
public sealed class PlaneBoxController : Component, IPointerClickHandler
{
    /// <summary>How far above its slot (local units) a new box starts its drop.</summary>
    public const float DropHeight = 7f;

    public PlaneBox m_planeBox = null!;
    public SpriteRenderer? m_sprite;
    public SequenceHandle m_sequence_hold;
    public Vector3 m_pos;

    private SpriteRenderer Sprite => m_sprite ??= GetComponent<SpriteRenderer>()!;

    public void SetSprite(Sprite? sprite) => Sprite.Sprite = sprite;

    /// <summary>
    /// The slot position must already be set in LocalPosition, because it is read here as the
    /// landing point before the box is lifted above it.
    /// </summary>
    public void PlayAniDown()
    {
        m_planeBox.State = PlaneBox.Dropping;
        m_pos = Transform.LocalPosition;
        Transform.LocalPosition = m_pos with { Y = m_pos.Y + DropHeight };
        Runtime.Tweens.Sequence()
            .Append(Transform.LocalMoveY(m_pos.Y, 0.3f).SetEase(Ease.InOutBounce))
            .AppendCallback(OnAnimDownEnd)
            .SetOwner(GameObject);
    }

    /// <summary>
    /// Reached from the drop's callback or directly through PlaneBox.PlayAnimDownEnd, so an earlier
    /// wait is killed first; two running waits would open the box twice.
    /// </summary>
    public void OnAnimDownEnd()
    {
        GameLog.Info("OnAnimDownEnd");
        m_planeBox.State = PlaneBox.Waiting;
        m_sequence_hold.Kill();
        m_sequence_hold = Runtime.Tweens.Sequence()
            .AppendInterval(1f)
            .AppendCallback(OnPlayOpenAni)
            .SetOwner(GameObject);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_planeBox.State != PlaneBox.Waiting)
        {
            return;
        }

        // Without this kill the wait would still run out and start a second opening.
        m_sequence_hold.Kill();
        OnPlayOpenAni();
    }

    private void OnPlayOpenAni()
    {
        m_planeBox.State = PlaneBox.Opening;
        GameLog.Info("PlayOpenAni");
        Runtime.Tweens.Sequence()
            .Append(Transform.ShakeRotation(0.6f, new Vector3(0f, 0f, 30f), 20, 90f, true).SetEase(Ease.InOutQuart))
            .AppendCallback(OnAnimOpenEnd)
            .SetOwner(GameObject);
    }

    private void OnAnimOpenEnd()
    {
        CreatePlane();
        GameLog.Info("OnAnimOpenEnd");
        m_planeBox.m_isDie = true;
    }

    private void CreatePlane()
    {
        var game = Game.Instance();
        game.Shell.PlaySound(AudioManager.Item.ChestExplode);
        var save = m_planeBox.m_saveBox;
        var message = new CreatePlaneMessage { Level = save.m_level, Index = save.m_airportId };
        // The box's record goes before the message is sent, so listeners run with it already
        // deleted.
        DataModule.Instance().DelGameDataBox(save.m_airportId);
        EventCenter.Instance().Call(message);
    }

    public void DestroyObj() => m_sequence_hold.Kill();
}
