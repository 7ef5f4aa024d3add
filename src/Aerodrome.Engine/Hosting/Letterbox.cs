using System.Numerics;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// How the design canvas sits in the window: scaled uniformly to fit, centred, with bars on the two sides
/// that are too long. Pure arithmetic, so the mapping of pointer positions is testable without a window.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(float canvasWidth, float canvasHeight, int windowWidth, int windowHeight)
    {
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / canvasWidth, WindowHeight / canvasHeight);
        ViewWidth = Math.Max(1, (int)MathF.Round(canvasWidth * Scale));
        ViewHeight = Math.Max(1, (int)MathF.Round(canvasHeight * Scale));
        ViewX = (WindowWidth - ViewWidth) / 2;
        ViewY = (WindowHeight - ViewHeight) / 2;
    }

    public float CanvasWidth { get; }

    public float CanvasHeight { get; }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The window rectangle the canvas is shown in, in window pixels.</summary>
    public int ViewX { get; }

    public int ViewY { get; }

    public int ViewWidth { get; }

    public int ViewHeight { get; }

    /// <summary>
    /// A window pixel position in canvas units (origin top left, y down). Positions over the bars map outside
    /// 0..canvas size, so a drag that leaves the picture keeps moving instead of sticking to the edge.
    /// </summary>
    public Vector2 WindowToCanvas(float windowX, float windowY) =>
        new((windowX - ViewX) * CanvasWidth / ViewWidth, (windowY - ViewY) * CanvasHeight / ViewHeight);

    public Vector2 CanvasToWindow(float canvasX, float canvasY) =>
        new(ViewX + canvasX * ViewWidth / CanvasWidth, ViewY + canvasY * ViewHeight / CanvasHeight);

    /// <summary>True when the window position lies on the picture rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= ViewX && windowX < ViewX + ViewWidth && windowY >= ViewY && windowY < ViewY + ViewHeight;
}
