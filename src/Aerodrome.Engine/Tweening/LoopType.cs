namespace Aerodrome.Engine.Tweening;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass starts again from the beginning.</summary>
    Restart,

    /// <summary>Passes alternate forward and backward (back and forth).</summary>
    Yoyo,
}
