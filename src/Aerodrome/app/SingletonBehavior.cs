using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;

namespace Aerodrome.App;

/// <summary>
/// Base of the scene components a game has one of (panels, board holders, resource and sound holders): the
/// component registers itself in the current <see cref="GameContext"/> when its object is created, and
/// <see cref="Instance"/> is the current game's one. A later object of the same type replaces the earlier one;
/// nothing clears the registration when the object is destroyed.
/// </summary>
/// <remarks>
/// The creation callback is sealed so that no subclass can skip the registration; a subclass that needs
/// work at creation overrides <see cref="OnAwake"/>, which runs right after it.
/// </remarks>
public abstract class SingletonBehavior<T> : Component where T : SingletonBehavior<T>
{
    /// <summary>The current game's registered component; null until its scene object has been created.</summary>
    public static T? Instance => GameContext.Current.Find<T>();

    protected sealed override void Awake()
    {
        var game = GameContext.Current;
        if (Runtime.Context is GameContext owner && !ReferenceEquals(owner, game))
        {
            // A component built on one game's engine while another game is current would join the wrong game.
            throw new InvalidOperationException(
                $"{typeof(T).Name} was created on the engine of {owner} while {game} is current");
        }

        game.Set((T)this);
        OnAwake();
    }

    /// <summary>Creation work of the subclass, after the registration.</summary>
    protected virtual void OnAwake()
    {
    }
}
