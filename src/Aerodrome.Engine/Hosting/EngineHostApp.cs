using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Rendering;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// Runs an <see cref="EngineRuntime"/> in the window host: feeds it the frame time and the pointer and text
/// input, draws its draw list into the picture, and passes on pause and quit. The text measurer is the
/// font-backed one at the window's scale, so layout matches the picture.
/// </summary>
public sealed class EngineHostApp : IHostedApp
{
    private readonly Action<EngineRuntime, EngineHostApp> _build;
    private QuadBatcher? _batcher;
    private DrawListRenderer? _renderer;
    private float _measuredScale;
    private bool _wasDown;
    private System.Numerics.Vector2 _lastPointer = new(float.NaN, float.NaN);

    /// <param name="runtime">The engine to run.</param>
    /// <param name="build">Called once the device exists: load textures and fonts, register and load scenes.</param>
    public EngineHostApp(EngineRuntime runtime, Action<EngineRuntime, EngineHostApp> build)
    {
        Runtime = runtime;
        _build = build;
    }

    public EngineRuntime Runtime { get; }

    public HostContext Context { get; private set; } = null!;

    public TextureLoader Textures { get; private set; } = null!;

    /// <summary>The picture tiled around the canvas in a window of another shape (see <see cref="IHostedApp.SideScenery"/>).</summary>
    public Sprite? SideScenery { get; set; }

    public CursorShape Cursor => Runtime.Input.Cursor;

    /// <summary>Draw calls of the last frame (about ten is the aim).</summary>
    public int LastDrawCalls => _renderer?.LastDrawCalls ?? 0;

    public void Load(HostContext context)
    {
        Context = context;
        Textures = new TextureLoader(context.GraphicsDevice);
        _batcher = new QuadBatcher(context.GraphicsDevice);
        _renderer = new DrawListRenderer(_batcher, context.Fonts);
        UpdateMeasurer();
        _build(Runtime, this);
    }

    public void Update(float deltaSeconds, HostInput input)
    {
        UpdateMeasurer();
        FeedInput(input);
        Runtime.Update(deltaSeconds);
    }

    public void Draw(HostContext context)
    {
        var background = Runtime.Camera.BackgroundColor;
        context.GraphicsDevice.Clear(DrawListRenderer.Premultiply(background));
        var box = context.Letterbox;
        _renderer!.Render(Runtime.DrawList, box.ViewWidth, box.ViewHeight, box.Scale, context.PictureOrigin.X, context.PictureOrigin.Y);
    }

    public void OnPause(bool paused)
    {
        if (paused)
        {
            CancelPress();
        }

        Runtime.NotifyPause(paused);
    }

    public void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            CancelPress();
        }

        Runtime.NotifyFocus(focused);
    }

    private void CancelPress()
    {
        if (_wasDown)
        {
            // A press the window no longer sees ends without a click or drop.
            Runtime.Input.PointerCancel();
            _wasDown = false;
        }
    }

    public void OnQuit()
    {
        Runtime.NotifyQuit();
    }

    private void UpdateMeasurer()
    {
        // A new measurer makes texts lay out again at the new pixel size after a resize.
        var scale = Context.CanvasScale;
        if (scale != _measuredScale)
        {
            _measuredScale = scale;
            Runtime.TextMeasurer = new FontTextMeasurer(Context.Fonts, scale);
        }
    }

    private void FeedInput(HostInput host)
    {
        var input = Runtime.Input;
        if (host.PointerPresent)
        {
            // The host reports target space (y down); the engine's canvas space has y up.
            var canvas = DesignCanvas.TargetToCanvas(host.PointerPosition);
            if (canvas != _lastPointer)
            {
                input.PointerMove(canvas);
                _lastPointer = canvas;
            }

            if (host.PointerDown && !_wasDown)
            {
                input.PointerDown(canvas);
            }
            else if (!host.PointerDown && _wasDown)
            {
                input.PointerUp(canvas);
            }

            if (host.WheelDelta != 0)
            {
                input.Scroll(canvas, host.WheelDelta);
            }
        }

        _wasDown = host.PointerDown;
        foreach (var chunk in host.TypedText.GetChunks())
        {
            input.TextTyped(chunk.Span);
        }

        var keys = host.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            input.KeyPressed(keys[i]);
        }
    }
}
