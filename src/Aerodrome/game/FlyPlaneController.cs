/*
 * Switches a flying plane between its two looks, flame or trail, through the Trailstate setter.
 * FlyPlane sets m_flyplane first, then turns Trailstate on or off as the speed-up starts and ends.
 * The trail's colour is looked up from the plane's level at each switch-on, so the plane data must
 * be set by then.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>The flying plane's component: its sprite, the exhaust flame, and the coloured trail of the speed-up.</summary>
public sealed class FlyPlaneController : Component
{
    public FlyPlane? m_flyplane;
    public GameObject? m_trail;
    public GameObject? m_wakeflame;
    public SpriteRenderer? m_plane;
    public bool m_trailstate;
    public Transform m_transform = null!;

    private Vector3 m_templateScale = Vector3.One;

    public bool Trailstate
    {
        get => m_trailstate;
        set
        {
            m_trailstate = value;
            if (value)
            {
                if (m_trail is not null)
                {
                    m_trail.SetActive(true);
                    SetTrailColor();
                }

                m_wakeflame?.SetActive(false);
            }
            else
            {
                m_trail?.SetActive(false);
                m_wakeflame?.SetActive(true);
            }
        }
    }

    protected override void Awake()
    {
        // Taken before Start enlarges the object, so the pop has the template's own size to return
        // to.
        m_templateScale = Transform.LocalScale;
    }

    protected override void Start()
    {
        m_transform = Transform;
        // A short pop as the plane takes off.
        m_transform.LocalScale = m_templateScale * 1.5f;
        m_transform.ScaleTo(m_templateScale, 0.2f).SetEase(Ease.Linear);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (m_plane is not null)
        {
            m_plane.Sprite = sprite;
        }
    }

    private void SetTrailColor()
    {
        var trail = m_trail?.GetComponent<TrailRenderer>();
        if (trail is null || m_flyplane is null)
        {
            return;
        }

        var rows = PlaneTrailTable.Instance().m_data;
        // Levels count from 1 and rows from 0, so level 3 reads row 2. Level 0 gives -1, and the
        // trail keeps the colours it has.
        int index = m_flyplane.m_planeData.m_level - 1;
        if (index < 0 || index >= rows.Count)
        {
            return;
        }

        var row = rows[index];
        // Scales the table's channels from 0-255 to 0-1, so 51 becomes 0.2; the trail is opaque
        // along its whole length.
        var colour = new Color(row.m_red / 255f, row.m_green / 255f, row.m_blue / 255f, 1f);
        trail.StartColor = colour;
        trail.EndColor = colour;
    }
}
