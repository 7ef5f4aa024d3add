namespace Aerodrome.Contracts;

/// <summary>
/// Base of the plain objects a game has one of (modules, tables, the message bus): <see cref="Instance"/> is the
/// current game's object, made on first use with the no-argument constructor and kept by that game's
/// <see cref="GameContext"/> for as long as the game lives.
/// </summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance() => GameContext.Current.Get<T>();
}
