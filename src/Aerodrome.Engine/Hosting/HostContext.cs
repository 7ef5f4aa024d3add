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

    /// <summary>Target pixels per canvas unit: the canvas target is drawn at the window's real pixel size.</summary>
    public float CanvasScale => Letterbox.Scale;

    /// <summary>Frames drawn so far.</summary>
    public long FrameNumber { get; internal set; }
}
