using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>A plane standing on the board (its icon stays on the slot while it flies). Made by the game controller.</summary>
public sealed class UiPlane
{
    public GameObject m_obj = null!;
    public UiPlaneController m_planeController = null!;
    public PlaneData m_planeData;
    public bool m_isDie;

    /// <summary>Set on take-off; nothing reads it.</summary>
    public PLANE_STATE m_state;

    public void ToFly()
    {
        m_state = PLANE_STATE.PLANE_INLINE;
        m_planeData.m_planeState = PLANE_STATE.PLANE_INLINE;
        m_planeController.SetFly();
    }

    /// <summary>Merged away or sold: the slot empties now, the controller drops the plane in its next frame step.</summary>
    public void SetDie()
    {
        m_isDie = true;
        Airports.Instance![m_planeData.m_airportId].DestroyAirport();
    }

    public void DestroyObj()
    {
        m_planeController.OnEffectLightEnd();
        if (m_obj.IsAlive)
        {
            m_obj.Destroy();
        }
    }

    /// <summary>Rises one level: the next row's lap time, gold and sprites; dimmed until the scale animation ends.</summary>
    public void MergePlane()
    {
        m_planeData.m_level += 1;
        m_planeData.ApplyRow(PlaneLevelTable.Instance().m_data[m_planeData.m_level - 1]);
        m_planeController.SetSprite(Game.Instance().Shell.GetGameSprite(m_planeData.m_airportName));
        m_planeController.SetDragColor();
    }

    /// <summary>The flying plane has landed: an icon glides from where it was to the slot.</summary>
    public void FlyBack(Vector3 start)
    {
        m_planeData.m_planeState = PLANE_STATE.PLANE_INAIRPORT;
        m_planeController.NewDragObj(start, true);
    }

    public void EffectEnd()
    {
        m_planeData.m_planeState = PLANE_STATE.PLANE_INAIRPORT;
        m_planeController.SetColorBack();
    }

    public void Update(float delta_time)
    {
    }
}
