using System.Globalization;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>
/// Sizes the world camera so that the visible world is always <see cref="s_devWidth"/> × <see cref="m_scale"/>
/// units wide whatever the screen's proportions: the orthographic size is half the height that width implies.
/// The game shows through the letterboxed design canvas, so the screen it measures is that canvas unless a
/// <see cref="ScreenWidth"/> and <see cref="ScreenHeight"/> are given.
/// </summary>
public sealed class Camera2DAutoAdaptor : Component
{
    /// <summary>World units across the screen at scale 1.</summary>
    public const double s_devWidth = 7.2;

    public float m_scale = 1f;

    public float m_screenWidth = DesignCanvas.Width;
    public float m_screenHeight = DesignCanvas.Height;

    /// <summary>Half the visible height for a screen of that size: 6.4 on 9:16, 7.8 on 9:19.5 (scale 1).</summary>
    public static float OrthographicSizeFor(float screenWidth, float screenHeight, float scale = 1f)
    {
        if (!(screenWidth > 0) || !(screenHeight > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(screenWidth), "the screen must have a size");
        }

        // Worked in double so that 9:16 gives exactly 6.4 rather than 6.3999996.
        return (float)(scale * ((double)s_devWidth / ((double)screenWidth / screenHeight)) * 0.5);
    }

    protected override void Awake() => Adapt();

    /// <summary>Applies the size to the engine's world camera and logs it.</summary>
    public void Adapt()
    {
        var size = OrthographicSizeFor(m_screenWidth, m_screenHeight, m_scale);
        Runtime.Camera.OrthographicSize = size;
        GameLog.Info("tmp_camera.orthographicSize = " + size.ToString(CultureInfo.InvariantCulture));
    }
}
