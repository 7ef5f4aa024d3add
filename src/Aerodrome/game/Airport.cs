/*
 * Tracks what stands on one board slot, with m_state deciding whether it counts as empty, a plane
 * or a box. AddPlane and AddBox parent the object to the slot and set that state, and
 * DestroyAirport returns it to empty. SetCanMerage lights the slot as a merge target, while OnDrop
 * only checks a dropped plane and hands the move to Game. Airports.Add assigns m_index, which must
 * be set before a plane is added.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Gameplay;

/// <summary>One board slot: holds a plane or a gift box, shows the merge highlight, takes planes dropped on it when empty.</summary>
public sealed class Airport : Component, IDropHandler
{
    public AIRPORT_STATE m_state = AIRPORT_STATE.AIRPORT_NULL;
    public int m_index;
    public GameObject? m_obj;

    /// <summary>The plane last put here; kept when the plane leaves.</summary>
    public UiPlane? m_uiplane;

    /// <summary>The merge highlight, hidden unless a plane of the same level is dragged.</summary>
    public GameObject? m_sprite;

    public SequenceHandle m_sequence;

    public int Index { get => m_index; set => m_index = value; }

    public AIRPORT_STATE State { get => m_state; set => m_state = value; }

    protected override void Awake()
    {
        m_sprite?.SetActive(false);
    }

    public void AddPlane(GameObject plane)
    {
        m_obj = plane;
        Place(plane);
        m_uiplane = plane.GetComponent<UiPlaneController>()!.m_plane;
        // The plane's own record takes this slot's index, so record and board agree on where it
        // stands.
        m_uiplane.m_planeData.m_airportId = m_index;
        m_state = AIRPORT_STATE.AIRPORT_PLANE;
    }

    public void AddBox(PlaneBox planebox)
    {
        Place(planebox.m_obj);
        m_obj = planebox.m_obj;
        m_state = AIRPORT_STATE.AIRPORT_BOX;
    }

    /// <summary>
    /// Reads the local scale before reparenting and writes it back after, so the object keeps it
    /// under the new parent.
    /// </summary>
    private void Place(GameObject obj)
    {
        var scale = obj.Transform.LocalScale;
        obj.Transform.SetParent(Transform, false);
        obj.Transform.LocalScale = scale;
        obj.Transform.Position = Transform.Position;
    }

    public void DestroyAirport()
    {
        m_sequence.Kill();
        m_sprite?.SetActive(false);
        if (m_obj is { IsAlive: true })
        {
            m_obj.Destroy();
        }

        m_state = AIRPORT_STATE.AIRPORT_NULL;
    }

    public void SetCanMerage(int level, int airportId)
    {
        if (m_sprite is null)
        {
            return;
        }

        // The state is tested as well because m_uiplane outlives its plane. Dragging a level 3
        // plane from slot 2 lights slot 5 if it holds a level 3 plane, but not slot 2 itself.
        if (m_uiplane is null || m_uiplane.m_planeData.m_level != level || m_state != AIRPORT_STATE.AIRPORT_PLANE ||
            airportId == m_index)
        {
            m_sprite.SetActive(false);
            m_sequence.Kill();
            return;
        }

        // Ends any earlier pulse before the scale is reset, so two loops never drive the same
        // transform.
        m_sequence.Kill();
        var t = m_sprite.Transform;
        t.LocalScale = Vector3.One;
        m_sprite.SetActive(true);
        if (Runtime.ReducedMotion)
        {
            // The light alone shows the slot; it does not pulse.
            return;
        }

        // One cycle lasts a second, half up to 1.2 and half back to 1, and repeats until
        // m_sequence is killed.
        m_sequence = Runtime.Tweens.Sequence()
            .Append(t.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBack))
            .Append(t.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack))
            .SetLoops(-1, LoopType.Restart)
            .SetAutoKill()
            .SetOwner(GameObject);
    }

    public void OnDrop(PointerEventData eventData)
    {
        var game = Game.Instance();
        game.Shell.ReportPlay("touchAirportDrop", "mergeplane");
        var controller = eventData.PointerDrag?.GetComponent<UiPlaneController>();
        // The pattern rejects a null dragged object as well as a destroyed one.
        if (eventData.PointerDrag is not { IsAlive: true } || controller is null ||
            controller.m_plane.m_planeData.m_planeState != PLANE_STATE.PLANE_INAIRPORT)
        {
            return;
        }

        if (GuideSteps.LocksSlotMoves(DataModule.Instance().Game_data().Guide) || m_state != AIRPORT_STATE.AIRPORT_NULL)
        {
            return;
        }

        controller.SetColorBack();
        game.ActionChangeAirport(controller.m_plane, Transform);
        controller.DestroyDrag();
        GameLog.Info("Plane ChangeAirport 1");
    }
}
