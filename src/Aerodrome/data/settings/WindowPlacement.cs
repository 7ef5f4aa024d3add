namespace Aerodrome.Data;

/// <summary>Where the window stood and how large it was (its client area, in screen pixels) when the game last ended.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Smallest side a remembered window may have; anything smaller is a record of a broken window.</summary>
    public const int MinSide = 120;

    /// <summary>Largest side any display has today, with room to spare; larger values are not believed.</summary>
    public const int MaxSide = 16384;

    /// <summary>Positions beyond this many pixels from the origin are no display's.</summary>
    public const int MaxOffset = 65536;

    public bool IsPlausible =>
        Width is >= MinSide and <= MaxSide && Height is >= MinSide and <= MaxSide
        && Math.Abs(X) <= MaxOffset && Math.Abs(Y) <= MaxOffset;
}
