namespace Aerodrome.UI;

public sealed partial class UfoAnim
{
    /// <summary>Where the UFO is in its flight.</summary>
    public enum UFO_STATE
    {
        /// <summary>Hidden, counting down to the next flight.</summary>
        UFO_SLEEP = 0,

        /// <summary>Flying in from the right.</summary>
        UFO_START = 1,

        /// <summary>Drifting left and right.</summary>
        UFO_MOVE = 2,

        /// <summary>Flying out to the left.</summary>
        UFO_LEAVE = 3,

        /// <summary>Hovering until tapped (the UFO guide only).</summary>
        UFO_WAIT = 4,
    }
}
