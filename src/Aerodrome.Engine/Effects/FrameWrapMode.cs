namespace Aerodrome.Engine.Effects;

/// <summary>How a frame animation runs past its last frame.</summary>
public enum FrameWrapMode
{
    /// <summary>Unknown or unset: the first frame stays.</summary>
    Default = 0,

    /// <summary>Plays once, then shows the sprite that was there before and ends.</summary>
    Once = 1,

    /// <summary>Starts over after the last frame.</summary>
    Loop = 2,

    /// <summary>Forward to the last frame, back to the first, and again; each end frame shows once per pass.</summary>
    PingPong = 4,

    /// <summary>Plays to the last frame and stays there.</summary>
    ClampForever = 8,
}
