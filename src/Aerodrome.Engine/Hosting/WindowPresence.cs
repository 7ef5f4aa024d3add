namespace Aerodrome.Engine.Hosting;

/// <summary>Where the window stands on the desktop, as far as the app's life cycle cares.</summary>
public enum WindowPresence
{
    /// <summary>Visible and taking the keyboard: full speed.</summary>
    Focused,

    /// <summary>Visible behind another window: the game runs on (the player watches it), at a gentler frame rate.</summary>
    Unfocused,

    /// <summary>Minimised or hidden: the app is paused and the loop does nothing but wait for window events.</summary>
    Away,
}
