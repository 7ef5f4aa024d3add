using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.UI;

public static partial class SceneTool
{
    /// <summary>
    /// The point of the UI rectangle <paramref name="canvas"/> (in its local space) over the world position
    /// <paramref name="position"/> as <paramref name="camera1"/> shows it. The UI is drawn in screen space, so the
    /// UI camera <paramref name="camera2"/> adds no projection of its own and may be null.
    /// </summary>
    public static void GetUiPosFromWord(WorldCamera camera1, WorldCamera? camera2, RectTransform canvas, Vector3 position,
        out Vector2 uipos)
    {
        ArgumentNullException.ThrowIfNull(camera1);
        ArgumentNullException.ThrowIfNull(canvas);
        Vector2 screen = camera1.WorldToCanvas(new Vector2(position.X, position.Y));
        uipos = canvas.InverseTransformPoint(screen);
    }
}
