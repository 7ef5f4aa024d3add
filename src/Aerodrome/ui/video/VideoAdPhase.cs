namespace Aerodrome.UI;

/// <summary>Where the simulated video stands.</summary>
public enum VideoAdPhase
{
    /// <summary>Nothing playing; the screen is hidden.</summary>
    Idle,

    /// <summary>Asked for and loading; the game's ad-loading overlay still spins.</summary>
    Opening,

    /// <summary>On screen, counting down.</summary>
    Playing,

    /// <summary>The player tapped close early on a rewarded video and is asked whether to give up the reward.</summary>
    Confirming,

    /// <summary>Watched to the end: a rewarded video's reward is earned, and it waits to be closed.</summary>
    Finished,
}
