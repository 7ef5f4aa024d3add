namespace Aerodrome.Engine.Tweening;

/// <summary>Any handle to a tween; the shared settings and controls work on every kind through it.</summary>
public interface ITweenHandle
{
    /// <summary>The plain handle of the same tween.</summary>
    TweenHandle Handle { get; }
}
