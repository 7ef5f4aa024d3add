/*
 * Draws the title straight to the graphics device, without scene objects, and logs pause and quit.
 * Load must run before Draw, which uses the sprite batch made there; nothing moves between frames,
 * so Update is empty.
 */
using Aerodrome.Engine.Hosting;
using Aerodrome.Engine.Logging;
using Aerodrome.Engine.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Aerodrome.App;

/// <summary>The start screen shown until the game's scenes exist: the title on the sky colour.</summary>
internal sealed class StartScreenApp : IHostedApp
{
    private SpriteBatch? _batch;

    public void Load(HostContext context)
    {
        _batch = new SpriteBatch(context.GraphicsDevice);
    }

    public void Update(float deltaSeconds, HostInput input)
    {
    }

    public void Draw(HostContext context)
    {
        // The same colour as #6EBEF0, which StartScreen gives its camera.
        context.GraphicsDevice.Clear(new Color(110, 190, 240));
        var scale = context.CanvasScale;
        var font = context.Fonts.Get(FontWeight.Bold, FontLibrary.QuantizePixelSize(96 * scale));
        var size = font.MeasureString("Aerodrome");
        var target = context.GraphicsDevice.Viewport;
        _batch!.Begin();
        // Centred by the measured width: a 400 px title in a 1000 px viewport starts at x 300.
        font.DrawText(_batch, "Aerodrome", new Vector2((target.Width - size.X) / 2, target.Height * 0.3f), Color.White);
        _batch.End();
    }

    public void OnPause(bool paused) => Log.Info("OnApplicationPause  : " + (paused ? "True" : "False"));

    public void OnQuit() => Log.Info("OnApplicationQuit");
}
