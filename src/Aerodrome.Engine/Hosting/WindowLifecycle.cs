namespace Aerodrome.Engine.Hosting;

/// <summary>
/// Turns what the window system says about the window (focused, minimised or hidden) into the app's life cycle.
/// On a desktop, losing the focus is not leaving: the window is still on screen and the game plays on, so it
/// only raises a focus change. Minimising or hiding the window is the app leaving the screen: that is the pause,
/// and coming back from it the resume. A minimise that also takes the focus away is one pause, not a focus change
/// followed by a pause.
/// </summary>
public sealed class WindowLifecycle
{
    private readonly Action<bool> _pause;
    private readonly Action<bool> _focus;

    /// <param name="pause">Called with true when the window leaves the screen, false when it is back.</param>
    /// <param name="focus">Called with the new focus while the window stays on screen.</param>
    public WindowLifecycle(Action<bool> pause, Action<bool> focus)
    {
        _pause = pause;
        _focus = focus;
    }

    public WindowPresence Presence { get; private set; } = WindowPresence.Focused;

    public bool IsPaused => Presence == WindowPresence.Away;

    /// <summary>Takes the window's current state; reports whatever changed since the last call.</summary>
    public void Observe(bool focused, bool minimisedOrHidden)
    {
        var next = minimisedOrHidden ? WindowPresence.Away
            : focused ? WindowPresence.Focused
            : WindowPresence.Unfocused;
        var previous = Presence;
        if (next == previous)
        {
            return;
        }

        Presence = next;
        if (next == WindowPresence.Away)
        {
            _pause(true);
        }
        else if (previous == WindowPresence.Away)
        {
            _pause(false);
        }
        else
        {
            _focus(next == WindowPresence.Focused);
        }
    }
}
