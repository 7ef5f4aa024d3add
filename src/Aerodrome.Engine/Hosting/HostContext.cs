using Aerodrome.Engine.Fonts;
using Microsoft.Xna.Framework.Graphics;

namespace Aerodrome.Engine.Hosting;

/// <summary>What the host hands to the app: the device, the fonts, the current canvas placement and the data folder.</summary>
public sealed class HostContext
{
    internal HostContext(GraphicsDevice device, FontLibrary fonts, string dataDir)
    {
        GraphicsDevice = device;
        Fonts = fonts;
        DataDir = dataDir;
    }

    public GraphicsDevice GraphicsDevice { get; }

    public FontLibrary Fonts { get; }

    public string DataDir { get; }

    /// <summary>Where the canvas sits in the window now; changes when the window is resized.</summary>
    public Letterbox Letterbox { get; internal set; }

    /// <summary>Window pixels per canvas unit: the picture is drawn at the window's real pixel size.</summary>
    public float CanvasScale => Letterbox.Scale;

    /// <summary>
    /// Where the picture's top left corner is in the bound target, in pixels: the letterbox's view corner when
    /// the frame goes straight into the window, 0,0 when it goes into a screenshot's target. Clip rectangles
    /// are set in the target's pixels, so they are moved by it.
    /// </summary>
    public Microsoft.Xna.Framework.Point PictureOrigin { get; internal set; }

    /// <summary>Frames drawn so far.</summary>
    public long FrameNumber { get; internal set; }
}
