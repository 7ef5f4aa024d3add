using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A bare MonoGame DesktopGL window of the game's size that clears the screen each frame: what the desktop
// benchmark sets the game beside. "first frame shown" is printed when the first frame is drawn; with
// "--run SECONDS" it keeps running that long (0, the default, exits after the first frame), printing every
// 300 frames the managed bytes allocated per frame, as the game's --frame-stats does.
double runSeconds = 0;
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--run")
    {
        runSeconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    }
}

using var game = new BareWindow(runSeconds);
game.Run();

internal sealed class BareWindow : Game
{
    private readonly double _runSeconds;
    private long _frames;
    private long _lastReading;
    private long _allocated;
    private int _framesCounted;

    public BareWindow(double runSeconds)
    {
        _runSeconds = runSeconds;
        var graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        Window.Title = "bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (++_frames == 1)
        {
            Console.WriteLine("first frame shown");
            _lastReading = GC.GetAllocatedBytesForCurrentThread();
        }
        else
        {
            CountAllocation();
        }

        if (gameTime.TotalGameTime.TotalSeconds >= _runSeconds)
        {
            Exit();
        }
    }

    private void CountAllocation()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        _allocated += now - _lastReading;
        if (++_framesCounted == 300)
        {
            Console.WriteLine($"frame stats: {_framesCounted} frames, {(double)_allocated / _framesCounted:F1} bytes allocated per frame, " +
                $"managed heap {GC.GetTotalMemory(false) / 1048576.0:F1} MiB");
            _allocated = 0;
            _framesCounted = 0;
        }

        _lastReading = GC.GetAllocatedBytesForCurrentThread();
    }
}
