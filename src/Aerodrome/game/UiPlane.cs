using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>A plane standing on the board (its icon stays on the slot while it flies). Made by the game controller.</summary>
public sealed class UiPlane
{
    public GameObject obj = null!;
    public UiPlaneController planeController = null!;
    public PlaneData m_planeData;
    public bool isDie;

    /// <summary>Set on take-off; nothing reads it.</summary>
    public PLANE_STATE state;

    public void ToFly()
    {
        state = PLANE_STATE.PLANE_INLINE;
        m_planeData.planeState = PLANE_STATE.PLANE_INLINE;
        planeController.SetFly();
    }

    /// <summary>Merged away or sold: the slot empties now, the controller drops the plane in its next frame step.</summary>
    public void SetDie()
    {
        isDie = true;
        Airports.Instance![m_planeData.airportId].DestroyAirport();
    }

    public void DestroyObj()
    {
        planeController.OnEffectLightEnd();
        if (obj.IsAlive)
        {
            obj.Destroy();
        }
    }

    /// <summary>Rises one level: the next row's lap time, gold and sprites; dimmed until the scale animation ends.</summary>
    public void MergePlane()
    {
        m_planeData.level += 1;
        m_planeData.ApplyRow(PlaneLevelTable.Instance().m_data[m_planeData.level - 1]);
        planeController.SetSprite(Game.Instance().Shell.GetGameSprite(m_planeData.airportName));
        planeController.SetDragColor();
    }

    /// <summary>The flying plane has landed: an icon glides from where it was to the slot.</summary>
    public void FlyBack(Vector3 start)
    {
        m_planeData.planeState = PLANE_STATE.PLANE_INAIRPORT;
        planeController.NewDragObj(start, true);
    }

    public void EffectEnd()
    {
        m_planeData.planeState = PLANE_STATE.PLANE_INAIRPORT;
        planeController.SetColorBack();
    }

    public void Update(float delta_time)
    {
    }
}
