namespace Aerodrome.Engine.Core;

/// <summary>
/// Something that can die: tweens, routines and pooled work bound to it stop acting once it is no longer alive.
/// Scene objects and components implement it, so a tween never touches a destroyed object.
/// </summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
