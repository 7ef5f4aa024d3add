using System.Runtime.InteropServices;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Fonts;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// The window host: a MonoGame game without a content pipeline that runs one <see cref="IHostedApp"/>.
/// The app draws the portrait design canvas straight into the window, letterboxed, at the picture's real pixel
/// size (so text and edges are crisp at any size); a screenshot draws the same frame into a target of that size.
/// The pointer is mapped back into canvas units. The host also maps the window's life to the app's (see
/// <see cref="WindowLifecycle"/>): minimised or hidden is the pause, during which nothing is updated or drawn
/// and the loop only wakes a few times a second to pump window events; unfocused but visible plays on at a
/// gentler frame rate. Closing, or a terminate or interrupt signal, is one quit callback. It takes screenshots
/// (F12, or once after a set time).
/// </summary>
public sealed class GameHost : Game
{
    private readonly IHostedApp _app;
    private readonly HostSettings _settings;
    private readonly GraphicsDeviceManager _graphics;
    private readonly HostInput _input = new();
    private readonly IWallClock _clock = new SystemWallClock();
    private HostContext? _context;
    private RenderTarget2D? _canvasTarget;
    private SpriteBatch? _barBatch;
    private Texture2D? _white;
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private KeyboardState _previousKeys;
    private int _previousWheel;
    private readonly WindowLifecycle _lifecycle;
    private readonly PosixSignalRegistration[] _stopSignals;
    private volatile bool _stopAsked;
    private volatile bool _forwardAsked;
    private TimeSpan? _activeFrameTime;
    private bool _quitReported;
    private bool _screenshotTaken;
    private double _playSeconds;
    private bool _fullScreen;
    private Point _windowedSize;
    private Point _windowedPosition;
    private MouseCursor? _shownCursor;
    private CursorShape _cursorShape;
    private readonly FrameStats? _frameStats;
    private readonly Task<(byte[] Rgba, int Width, int Height)> _iconReading;
    private readonly Task<FontLibrary> _fontsReading;

    /// <summary>Logged once when the first frame has been drawn (the launch benchmark waits for it).</summary>
    public const string FirstFrameLine = "first frame shown";

    /// <summary>Logged once when the window closes, before the app's quit callback runs.</summary>
    public const string QuitLine = "window closing";

    public GameHost(IHostedApp app, HostSettings settings)
    {
        _app = app;
        _settings = settings;
        // SDL keeps the screen saver off by default while a window is open; say so explicitly in case the
        // environment turned it on.
        Environment.SetEnvironmentVariable("SDL_VIDEO_ALLOW_SCREENSAVER", "0");
        _frameStats = settings.FrameStatsEvery > 0 ? new FrameStats(settings.FrameStatsEvery) : null;
        // The icon and the font faces need no device: they are read on worker threads while the window opens.
        _iconReading = Task.Run(() => WindowIcon.Read(settings.IconPath));
        _fontsReading = Task.Run(() => FontLibrary.LoadFromFolder(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")));
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = settings.Title;
        Window.TextInput += OnTextInput;
        Window.KeyDown += OnKeyDown;
        Window.ClientSizeChanged += (_, _) => OnWindowResized();
        _lifecycle = new WindowLifecycle(OnWindowPause, OnWindowFocus);
        Activated += (_, _) => ObserveWindow();
        Deactivated += (_, _) => ObserveWindow();
        Exiting += (_, _) => ReportQuit();
        // A session ending or a "kill" asks the program to stop: close as the window's close button does, on the
        // loop's own thread, so the quit's save completes before the process ends.
        _stopSignals =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop),
        ];
    }

    /// <summary>The screenshot asked for on the command line could not be written.</summary>
    public bool ScreenshotWriteFailed { get; private set; }

    public HostContext Context => _context ?? throw new InvalidOperationException("the host has not loaded yet");

    /// <summary>Focused, unfocused but visible, or away (minimised or hidden).</summary>
    public WindowPresence Presence => _lifecycle.Presence;

    /// <summary>When true, losing the focus is treated as leaving the screen: the app is paused until it is back.</summary>
    public bool PauseWhenUnfocused { get; set; }

    public bool IsFullScreen => _fullScreen;

    /// <summary>Full screen was switched on or off (by F11, Alt+Enter or <see cref="SetFullScreen"/>).</summary>
    public event Action<bool>? FullScreenChanged;

    /// <summary>
    /// The window's place and size as a window (the ones it goes back to when it leaves full screen), as they
    /// were when the window closed, or now while it is open.
    /// </summary>
    public WindowBounds WindowedBounds => _closingBounds ?? CurrentWindowedBounds();

    private WindowBounds? _closingBounds;

    private WindowBounds CurrentWindowedBounds()
    {
        if (_fullScreen)
        {
            return new WindowBounds(_windowedPosition.X, _windowedPosition.Y, _windowedSize.X, _windowedSize.Y);
        }

        var bounds = Window.ClientBounds;
        var position = Window.Position;
        return new WindowBounds(position.X, position.Y, bounds.Width, bounds.Height);
    }

    /// <summary>
    /// Caps the focused window's loop at <paramref name="framesPerSecond"/>: a fixed frame step, the host sleeping
    /// out the rest of each frame. Unfocused, the cap is the lower of this and the settings' unfocused rate.
    /// </summary>
    public void LimitFrameRate(int framesPerSecond)
    {
        _activeFrameTime = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        ApplyPacing();
    }

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        WindowBounds? remembered = _settings.WindowWidth is null && _settings.RememberedWindow is { } kept
            ? WindowBounds.OntoDisplays(kept, SdlNative.DisplayBounds())
            : null;
        var (width, height) = _settings.WindowWidth is { } w && _settings.WindowHeight is { } h
            ? (w, h)
            : remembered is { } r
                ? (r.Width, r.Height)
                : WindowSizing.FirstWindowSize(_settings.PreferredWindowWidth, _settings.PreferredWindowHeight,
                    display.Width - 40, display.Height - 100);
        if (_settings.SmallestTextUnits > 0)
        {
            var minimum = WindowSizing.MinimumSize(_settings.CanvasWidth, _settings.CanvasHeight, _settings.SmallestTextUnits,
                _settings.MinTextPixels, display.Width, display.Height);
            SdlNative.TrySetMinimumSize(Window.Handle, minimum.Width, minimum.Height);
            (width, height) = WindowSizing.AtLeast((width, height), minimum);
        }

        _windowedSize = new Point(width, height);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        if (remembered is { } place)
        {
            Window.Position = new Point(place.X, place.Y);
        }
        else if (_settings.WindowWidth is null)
        {
            Window.Position = new Point(Math.Max(0, (display.Width - width) / 2), Math.Max(0, (display.Height - height) / 2));
        }

        _windowedPosition = Window.Position;

        if (_settings.FullScreen)
        {
            SetFullScreen(true);
        }

        if (!SdlNative.TryDisableScreenSaver())
        {
            Log.Info("screen saver could not be switched off");
        }

        base.Initialize();
    }

    protected override void LoadContent()
    {
        var (rgba, iw, ih) = _iconReading.GetAwaiter().GetResult();
        SdlNative.TrySetWindowIcon(Window.Handle, rgba, iw, ih);

        var fonts = _fontsReading.GetAwaiter().GetResult();
        fonts.AttachDevice(GraphicsDevice);
        _context = new HostContext(GraphicsDevice, fonts, _settings.DataDir);
        UpdateLetterbox();
        _app.Load(_context);
    }

    /// <summary>Brings the window forward (restored if minimised) at the next pass of the loop; any thread may ask.</summary>
    public void AskToComeForward() => _forwardAsked = true;

    protected override void Update(GameTime gameTime)
    {
        if (_stopAsked)
        {
            Exit();
            return;
        }

        if (_forwardAsked)
        {
            _forwardAsked = false;
            SdlNative.TryBringForward(Window.Handle);
        }

        ObserveWindow();
        ShowCursor(_app.Cursor);
        if (_lifecycle.IsPaused)
        {
            // Away from the screen nothing runs and nothing is drawn; the loop comes back only to pump the
            // window events that tell it the window is back (and to do what the app asked to do meanwhile).
            _settings.WhilePaused?.Invoke();
            Thread.Sleep(_settings.PausedPollInterval);
            SuppressDraw();
            return;
        }

        var keys = Keyboard.GetState();
        HandleHostKeys(keys);
        ReadPointer();
        _previousKeys = keys;

        var dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        _playSeconds += dt;
        _app.Update(dt, _input);
        _input.BeginFrame();

        // Glyphs the app asked to pre-draw are rasterised a little each frame, so no single frame pays for many.
        Context.Fonts.WarmPending(_settings.GlyphWarmBudget);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var context = Context;
        var box = context.Letterbox;
        // The picture goes straight into the window: a canvas target shown with one more full-window copy would
        // double what the (often software) renderer fills each frame.
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Viewport = new Viewport(box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight);
        context.PictureOrigin = new Point(box.ViewX, box.ViewY);
        _app.Draw(context);
        DrawBars(box);
        context.FrameNumber++;
        if (context.FrameNumber == 1)
        {
            Log.Info(FirstFrameLine);
        }

        if (_settings.ScreenshotFile is { } file && !_screenshotTaken && _playSeconds >= _settings.ScreenshotAfterSeconds)
        {
            _screenshotTaken = true;
            ScreenshotWriteFailed = !TrySaveScreenshot(file);
            Exit();
        }

        base.Draw(gameTime);
        _frameStats?.FrameDrawn(_app.LastDrawCalls);
    }

    /// <summary>
    /// Fills the window around the picture (where its shape differs from the canvas's) with the side colour and
    /// the app's side scenery, tiled at the canvas's scale and centred on the picture so the tiles lie the same on
    /// both sides. Drawn after the picture, clipped to the sides: a clear fills the whole window whatever the
    /// viewport, so the picture's own clear has gone over them.
    /// </summary>
    private void DrawBars(Letterbox box)
    {
        if (box.ViewWidth == box.WindowWidth && box.ViewHeight == box.WindowHeight)
        {
            return;
        }

        GraphicsDevice.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        var right = box.ViewX + box.ViewWidth;
        var bottom = box.ViewY + box.ViewHeight;
        DrawSide(box, new Rectangle(0, 0, box.ViewX, box.WindowHeight));
        DrawSide(box, new Rectangle(right, 0, box.WindowWidth - right, box.WindowHeight));
        DrawSide(box, new Rectangle(box.ViewX, 0, box.ViewWidth, box.ViewY));
        DrawSide(box, new Rectangle(box.ViewX, bottom, box.ViewWidth, box.WindowHeight - bottom));
    }

    private void DrawSide(Letterbox box, Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var batch = _barBatch ??= new SpriteBatch(GraphicsDevice);
        var pixel = _white ??= NewWhitePixel();
        GraphicsDevice.ScissorRectangle = area;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, _scissorOn);
        var side = _settings.SideColor;
        batch.Draw(pixel, area, new Color(side.R, side.G, side.B, 1f));
        if (_app.SideScenery is { Texture: { Native: Texture2D texture } image } tile && image.Width > 0 && image.Height > 0)
        {
            // The tile's pixels in the texture it is drawn from (which may hold its atlas at another size, or
            // share it with other atlases).
            var topLeft = image.Region.Map(new System.Numerics.Vector2((float)tile.Source.X / image.Width, (float)tile.Source.Y / image.Height));
            var size2 = image.Region.Map(new System.Numerics.Vector2((float)(tile.Source.X + tile.Source.Width) / image.Width,
                (float)(tile.Source.Y + tile.Source.Height) / image.Height)) - topLeft;
            var source = new Rectangle((int)MathF.Round(topLeft.X * texture.Width), (int)MathF.Round(topLeft.Y * texture.Height),
                Math.Max(1, (int)MathF.Round(size2.X * texture.Width)), Math.Max(1, (int)MathF.Round(size2.Y * texture.Height)));
            int size = Math.Max(8, (int)MathF.Round(tile.CanvasSize.X * box.Scale));
            int startX = box.ViewX + box.ViewWidth / 2 - size / 2;
            int startY = box.ViewY + box.ViewHeight / 2 - size / 2;
            startX -= (startX + size - 1) / size * size;
            startY -= (startY + size - 1) / size * size;
            for (int y = startY; y < box.WindowHeight; y += size)
            {
                for (int x = startX; x < box.WindowWidth; x += size)
                {
                    if (new Rectangle(x, y, size, size).Intersects(area))
                    {
                        batch.Draw(texture, new Rectangle(x, y, size, size), source, Color.White);
                    }
                }
            }
        }

        batch.End();
    }

    private Texture2D NewWhitePixel()
    {
        var pixel = new Texture2D(GraphicsDevice, 1, 1);
        pixel.SetData([Color.White]);
        return pixel;
    }

    /// <summary>Draws the frame into <paramref name="target"/> (a screenshot's picture), leaving the window's target bound after.</summary>
    private void DrawInto(RenderTarget2D target)
    {
        var context = Context;
        GraphicsDevice.SetRenderTarget(target);
        context.PictureOrigin = Point.Zero;
        _app.Draw(context);
        GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>A target the size of the picture in window pixels, made when a screenshot first needs it.</summary>
    private RenderTarget2D CanvasTarget()
    {
        var box = Context.Letterbox;
        if (_canvasTarget is null || _canvasTarget.Width != box.ViewWidth || _canvasTarget.Height != box.ViewHeight)
        {
            _canvasTarget?.Dispose();
            _canvasTarget = new RenderTarget2D(GraphicsDevice, box.ViewWidth, box.ViewHeight, false, SurfaceFormat.Color, DepthFormat.None);
        }

        return _canvasTarget;
    }

    /// <summary>Draws the current frame once more into a target of the picture's size and writes it as a PNG file.</summary>
    public void SaveScreenshot(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var target = CanvasTarget();
        DrawInto(target);
        using var stream = File.Create(file);
        target.SaveAsPng(stream, target.Width, target.Height);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        ReportQuit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var registration in _stopSignals)
            {
                registration.Dispose();
            }

            _canvasTarget?.Dispose();
            _barBatch?.Dispose();
            _white?.Dispose();
            _scissorOn.Dispose();
            _context?.Fonts.Dispose();
        }

        base.Dispose(disposing);
    }

    private void HandleHostKeys(KeyboardState keys)
    {
        bool Pressed(Keys key) => keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(Keys.F11) || (alt && Pressed(Keys.Enter)))
        {
            SetFullScreen(!_fullScreen);
        }

        // Function keys go to the app once per press (no key repeat), F11 and F12 stay with the host.
        for (var k = Keys.F1; k <= Keys.F10; k++)
        {
            if (Pressed(k))
            {
                _input.AddKey((TextKey)((int)TextKey.F1 + (k - Keys.F1)));
            }
        }

        // Letters and the space bar as shortcuts, once per press; with Ctrl or Alt they belong to the system.
        var control = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        if (!alt && !control)
        {
            for (var k = Keys.A; k <= Keys.Z; k++)
            {
                if (Pressed(k))
                {
                    _input.AddKey((TextKey)((int)TextKey.A + (k - Keys.A)));
                }
            }

            if (Pressed(Keys.Space))
            {
                _input.AddKey(TextKey.Space);
            }
        }

        if (Pressed(Keys.F12))
        {
            TrySaveScreenshot(Path.Combine(_settings.DataDir, "screenshot-" + _clock.LocalNow.ToString("yyyyMMdd-HHmmss") + ".png"));
        }
    }

    /// <summary>
    /// Writes a screenshot and logs the outcome. No failure ends the game: whatever the disk or the encoder says
    /// is logged and passed to <see cref="HostSettings.ScreenshotFailed"/>.
    /// </summary>
    private bool TrySaveScreenshot(string file)
    {
        try
        {
            SaveScreenshot(file);
            Log.Info("screenshot written: " + file);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("screenshot not written: " + file + ": " + e.Message);
            _settings.ScreenshotFailed?.Invoke(file, e.Message);
            return false;
        }
    }

    private void ReadPointer()
    {
        var mouse = Mouse.GetState();
        var box = Context.Letterbox;
        var inWindow = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < box.WindowWidth && mouse.Y < box.WindowHeight;
        if (inWindow || mouse.LeftButton == ButtonState.Pressed)
        {
            _input.PointerPresent = true;
            _input.PointerPosition = box.WindowToCanvas(mouse.X, mouse.Y);
        }

        // SDL turns touches into mouse events, so a touch screen drives the same pointer.
        _input.PointerDown = IsActive && mouse.LeftButton == ButtonState.Pressed;
        var wheel = mouse.ScrollWheelValue;
        _input.WheelDelta = (wheel - _previousWheel) / 120f;
        _previousWheel = wheel;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        TextKey? key = e.Key switch
        {
            Keys.Back => TextKey.Backspace,
            Keys.Delete => TextKey.Delete,
            Keys.Enter => TextKey.Enter,
            Keys.Left => TextKey.Left,
            Keys.Right => TextKey.Right,
            Keys.Home => TextKey.Home,
            Keys.End => TextKey.End,
            Keys.Escape => TextKey.Escape,
            _ => null,
        };
        if (key is { } k)
        {
            _input.AddKey(k);
        }
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Editing keys arrive through KeyDown; only printable characters (any script) are text.
        if (!char.IsControl(e.Character))
        {
            _input.TypedText.Append(e.Character);
        }
    }

    private void AskToStop(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopAsked = true;
    }

    private void ObserveWindow()
    {
        // Until the first frame is drawn SDL reports the new window as hidden: taken for a window gone away, it
        // would sleep the launch a poll interval at a time before the first frame.
        if (!_quitReported && _context is { FrameNumber: > 0 })
        {
            _lifecycle.Observe(IsActive, SdlNative.IsMinimisedOrHidden(Window.Handle) || (PauseWhenUnfocused && !IsActive));
        }
    }

    private void OnWindowPause(bool paused)
    {
        ApplyPacing();
        _app.OnPause(paused);
        if (!paused)
        {
            // The time away is not frame time: the first frame back steps from now, not from the pause.
            ResetElapsedTime();
        }
    }

    private void OnWindowFocus(bool focused)
    {
        ApplyPacing();
        _app.OnFocusChanged(focused);
    }

    /// <summary>The loop's pace for the window's presence: the app's own cap focused, a gentler one behind others.</summary>
    private void ApplyPacing()
    {
        // The loop's own sleep while inactive would come on top of the paced frame step.
        InactiveSleepTime = TimeSpan.Zero;
        switch (_lifecycle.Presence)
        {
            case WindowPresence.Away:
                // One update per loop pass, each of which sleeps: a fixed step would try to catch the sleep up.
                IsFixedTimeStep = false;
                break;
            case WindowPresence.Unfocused:
                var unfocused = TimeSpan.FromSeconds(1.0 / _settings.UnfocusedFrameRate);
                TargetElapsedTime = _activeFrameTime is { } active && active > unfocused ? active : unfocused;
                IsFixedTimeStep = true;
                break;
            default:
                if (_activeFrameTime is { } frame)
                {
                    TargetElapsedTime = frame;
                    IsFixedTimeStep = true;
                }
                else
                {
                    IsFixedTimeStep = false;
                }

                break;
        }
    }

    private void ReportQuit()
    {
        if (_quitReported)
        {
            return;
        }

        _quitReported = true;
        _closingBounds = CurrentWindowedBounds();
        Log.Info(QuitLine);
        _app.OnQuit();
        Log.Flush();
    }

    /// <summary>Borderless full screen on the display, or back to the window's last place and size.</summary>
    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == _fullScreen)
        {
            return;
        }

        _fullScreen = fullScreen;
        if (fullScreen)
        {
            _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            _windowedPosition = Window.Position;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }

        _graphics.ApplyChanges();
        if (!fullScreen)
        {
            // Some window managers put a window leaving full screen back at their own choice of place (the
            // centre, the corner): the player's window returns where it was.
            Window.Position = _windowedPosition;
        }

        UpdateLetterbox();
        FullScreenChanged?.Invoke(fullScreen);
    }

    private void ShowCursor(CursorShape shape)
    {
        if (shape == _cursorShape && _shownCursor is not null)
        {
            return;
        }

        _cursorShape = shape;
        _shownCursor = shape switch
        {
            CursorShape.Hand => MouseCursor.Hand,
            CursorShape.Move => MouseCursor.SizeAll,
            _ => MouseCursor.Arrow,
        };
        Mouse.SetCursor(_shownCursor);
    }

    private void OnWindowResized()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return; // minimised
        }

        if (!_fullScreen && (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }

        UpdateLetterbox();
    }

    private void UpdateLetterbox()
    {
        if (_context is null)
        {
            return;
        }

        var pp = GraphicsDevice.PresentationParameters;
        var box = new Letterbox(_settings.CanvasWidth, _settings.CanvasHeight, pp.BackBufferWidth, pp.BackBufferHeight);
        _context.Letterbox = box;
        _context.Fonts.PixelsPerUnit = box.Scale;
    }
}
