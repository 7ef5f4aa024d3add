/*
 * Checks the world camera's zoom, its visible area and the round trip between world and canvas
 * points.
 */
using System.Numerics;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tests.World;

public class WorldCameraTests
{
    /// <summary>
    /// The canvas is 1280 high and 720 wide: 1280 / (2 × 6.4) = 100 units per world unit, and 720 /
    /// 100 = 7.2 visible.
    /// </summary>
    [Theory]
    [InlineData(6.4f, 100f, 7.2f)]
    [InlineData(7.8f, 82.05128f, 8.775f)]
    public void A_larger_orthographic_size_zooms_the_world_out_evenly(float size, float unitsPerWorldUnit, float visibleWidth)
    {
        var camera = new WorldCamera { Position = new Vector2(1, 2), OrthographicSize = size };

        Assert.Equal(unitsPerWorldUnit, camera.UnitsPerWorldUnit, 3);
        Assert.Equal(visibleWidth, camera.VisibleRect.Width, 3);
        Assert.Equal(size * 2, camera.VisibleRect.Height, 3);
        var back = camera.CanvasToWorld(camera.WorldToCanvas(new Vector2(3, 5)));
        Assert.Equal(3f, back.X, 4);
        Assert.Equal(5f, back.Y, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0);
    }
}
