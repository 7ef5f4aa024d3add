/*
 * Checks that Camera2DAutoAdaptor derives the orthographic size from the canvas shape, first
 * through its static formula and then through a component added to a headless engine.
 */
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Fx;

public class Camera2DAutoAdaptorTests
{
    [Theory]
    [InlineData(9, 16, 1, 6.4)]
    [InlineData(9, 19.5, 1, 7.8)]
    [InlineData(1080, 1920, 1, 6.4)]
    [InlineData(9, 16, 1.5, 9.6)]
    public void The_visible_world_stays_7_2_units_wide_times_the_scale(float width, float height, float scale, double size)
    {
        // The size is half the visible height: 7.2 × 16 / 9 / 2 = 6.4, and a scale of 1.5 makes
        // that 9.6.
        Assert.Equal(size, Camera2DAutoAdaptor.OrthographicSizeFor(width, height, scale), 4);
    }

    [Fact]
    public void On_creation_it_sizes_the_engine_camera_for_the_letterboxed_canvas_and_logs_the_size()
    {
        var engine = new HeadlessEngine();
        using var log = new GameLogCapture();
        engine.Runtime.CreateObject("Camera2D").AddComponent<Camera2DAutoAdaptor>();

        Assert.Equal(6.4f, engine.Runtime.Camera.OrthographicSize, 4);
        Assert.Equal(100f, engine.Runtime.Camera.UnitsPerWorldUnit, 3);
        Assert.Equal(["tmp_camera.orthographicSize = 6.4"], log.InfoLines);
    }
}
