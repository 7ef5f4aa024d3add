using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>Turns a UI object round endlessly, one turn every <see cref="time"/> seconds (light rays, halos).</summary>
public sealed class RotationUIAnim : Component
{
    /// <summary>Seconds per turn.</summary>
    public float m_time = 2f;

    /// <summary>True turns anticlockwise (angles rising), false clockwise.</summary>
    public bool m_actor = true;

    public Vector3 m_rotate;
    public RectTransform? m_rectTransform;

    /// <summary>The rotation the object started with.</summary>
    public Vector3 m_quaternion;

    protected override void Start()
    {
        m_rectTransform = GameObject.RectTransform;
        m_rotate = Transform.LocalEulerAngles;
        m_quaternion = m_rotate;
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float deltaSeconds)
    {
        if (m_time <= 0)
        {
            return;
        }

        var turn = deltaSeconds * 360f / m_time;
        if (m_actor)
        {
            m_rotate.Z += turn;
            if (m_rotate.Z > 360f)
            {
                m_rotate.Z -= 360f;
            }
        }
        else
        {
            m_rotate.Z -= turn;
            if (m_rotate.Z < 0f)
            {
                m_rotate.Z += 360f;
            }
        }

        Transform.LocalEulerAngles = m_rotate;
    }
}
