/*
 * Checks that SceneTool.GetUiPosFromWord measures a world point from the camera and scales it to
 * canvas units.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class SceneToolScreenTests
{
    /// <summary>
    /// One world unit is 100 UI units: with the camera at (1, 1), (1.5, -2) gives (0.5 * 100, -3 *
    /// 100) = (50, -300).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1.5f, -2f, 0f, 0f, 150f, -200f)]
    [InlineData(1.5f, -2f, 1f, 1f, 50f, -300f)]
    public void A_world_point_maps_to_the_local_point_of_a_ui_rectangle(float wx, float wy, float camX, float camY,
        float ux, float uy)
    {
        var engine = new HeadlessEngine();
        engine.Runtime.Camera.Position = new Vector2(camX, camY);
        var canvas = engine.Runtime.CreateUiObject("Canvas").RectTransform!;
        canvas.Stretch();

        SceneTool.GetUiPosFromWord(engine.Runtime.Camera, null, canvas, new Vector3(wx, wy, 0), out Vector2 uipos);

        Assert.Equal(ux, uipos.X, 3);
        Assert.Equal(uy, uipos.Y, 3);
    }
}
