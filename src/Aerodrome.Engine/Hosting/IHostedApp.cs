namespace Aerodrome.Engine.Hosting;

/// <summary>
/// What the window host runs: the engine with its scenes. The host owns the window, the device and the canvas
/// target; the app gets the frame time, the input in canvas units and the moments of the app's life.
/// </summary>
public interface IHostedApp
{
    /// <summary>The graphics device exists: load textures and fonts and build the first scene.</summary>
    void Load(HostContext context);

    /// <summary>One frame of play, <paramref name="deltaSeconds"/> of frame time after the last.</summary>
    void Update(float deltaSeconds, HostInput input);

    /// <summary>
    /// Draw the frame into the bound target, whose viewport is the picture (<see cref="HostContext.PictureOrigin"/>
    /// says where it starts); clearing the picture is the app's.
    /// </summary>
    void Draw(HostContext context);

    /// <summary>
    /// True when the window leaves the screen (minimised or hidden), false when it is back. Between the two the
    /// host calls neither <see cref="Update"/> nor <see cref="Draw"/>, and no frame time passes.
    /// </summary>
    void OnPause(bool paused);

    /// <summary>The window lost (false) or regained (true) the focus while staying on screen; play goes on.</summary>
    void OnFocusChanged(bool focused)
    {
    }

    /// <summary>The window is closing; called once, before the program ends.</summary>
    void OnQuit();

    /// <summary>The pointer's shape over the window now.</summary>
    Input.CursorShape Cursor => Input.CursorShape.Arrow;

    /// <summary>Draw calls of the last frame, for the frame statistics.</summary>
    int LastDrawCalls => 0;

    /// <summary>
    /// A picture tiled over the window around the canvas when the window's shape differs from it (a landscape
    /// window's sides), at the canvas's scale; null leaves the sides in <see cref="HostSettings.SideColor"/>.
    /// </summary>
    Graphics.Sprite? SideScenery => null;
}
