using System.Numerics;
using Aerodrome.App;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>The root of the board scene: the track's waypoints and the scene scale used by glides and floating effects.</summary>
public sealed class GameScene : SingletonBehavior<GameScene>
{
    /// <summary>The render layer that the board camera leaves out, used to hide the board under full-screen panels.</summary>
    public const int HiddenLayer = 2;

    public Transform m_transform = null!;
    public Vector3 m_gameScale = Vector3.One;

    /// <summary>The waypoints laid out in the scene (world positions), in flying order.</summary>
    public Vector3[] m_path = [];

    /// <summary>The track, copied from <see cref="m_path"/>.</summary>
    public Vector3[] m_trackPath = [];

    protected override void OnAwake()
    {
        // Taken at creation, so planes restored in the first frame already have their track.
        m_transform = Transform;
        m_gameScale = Transform.LocalScale;
        m_trackPath = (Vector3[])m_path.Clone();
    }

    public void Show() => SetLayer(0);

    public void Hide() => SetLayer(HiddenLayer);

    /// <summary>Sets the render layer of every active object of the board, the root included.</summary>
    public void SetLayer(int layer) => SetActiveLayer(Transform, layer);

    private static void SetActiveLayer(Transform t, int layer)
    {
        if (!t.GameObject.ActiveSelf)
        {
            return;
        }

        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetActiveLayer(t.GetChild(i), layer);
        }
    }
}
