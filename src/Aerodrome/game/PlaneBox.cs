using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>A gift box on the board: drops onto its slot, waits, shakes open and becomes a plane.</summary>
public sealed class PlaneBox
{
    public const int Dropping = 0;
    public const int Waiting = 1;
    public const int Opening = 2;

    public GameObject m_obj = null!;
    public SaveBox m_saveBox = null!;
    public PlaneBoxController m_planeBoxController = null!;
    public bool m_isDie;
    public int m_state;
    public int m_airportId;

    public int State { get => m_state; set => m_state = value; }

    public void Play() => m_planeBoxController.PlayAniDown();

    /// <summary>The box is down (or was put back already down): it waits, then opens.</summary>
    public void PlayAnimDownEnd() => m_planeBoxController.OnAnimDownEnd();

    public void DestroyObj()
    {
        m_planeBoxController.DestroyObj();
        if (m_obj.IsAlive)
        {
            m_obj.Destroy();
        }
    }

    public void Update(float delta_time)
    {
    }
}
