using System.Collections.Concurrent;

namespace Aerodrome.Contracts;

/// <summary>
/// One running game: every module, table, the message bus, the registered scene components, the platform
/// services and the hooks that join the guide and the panels, held by type. The entry code makes one per game
/// and hands it to the engine runtime; <c>X.Instance()</c> and <c>X.Instance</c> resolve through the
/// <see cref="Current"/> one, so two games in one process (two tests side by side) never share a thing.
/// </summary>
/// <remarks>
/// The current game is ambient per logical flow, not global: a value entered on a flow is seen by the code it
/// calls and by the tasks and threads it starts (the save writer, the atlas decoders), and by nothing else.
/// Objects are looked up often (every frame), so the lookup takes no lock; making one takes a lock, so that a
/// worker asking for an object at the same moment as the main thread gets the same one.
/// </remarks>
public sealed class GameContext
{
    // The one static of the game that changes, and it changes per flow: each flow sees only the game it entered.
    private static readonly AsyncLocal<GameContext?> s_current = new();

    private readonly ConcurrentDictionary<Type, object> m_objects = new();
    private readonly object m_making = new();

    public GameContext(string name = "game") => Name = name;

    /// <summary>For the log and for failure messages: which game this is.</summary>
    public string Name { get; }

    /// <summary>The game of the current flow.</summary>
    /// <exception cref="InvalidOperationException">No game was entered on this flow.</exception>
    public static GameContext Current => s_current.Value ?? throw new InvalidOperationException(
        "No game context is current on this flow: the entry code (or a test) must enter one with " +
        "GameContext.Enter before any module, table, bus or panel is used.");

    /// <summary>The game of the current flow, or null outside any game.</summary>
    public static GameContext? CurrentOrNull => s_current.Value;

    /// <summary>
    /// Makes <paramref name="context"/> the current game of this flow until the returned scope is disposed,
    /// which brings back the game that was current before.
    /// </summary>
    public static Scope Enter(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var previous = s_current.Value;
        s_current.Value = context;
        return new Scope(context, previous);
    }

    /// <summary>The game's object of type T, made with its no-argument constructor on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (m_objects.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        lock (m_making)
        {
            if (m_objects.TryGetValue(typeof(T), out found))
            {
                return (T)found;
            }

            var made = new T();
            // A constructor may itself have registered an object of its type; the first registration stands.
            return (T)m_objects.GetOrAdd(typeof(T), made);
        }
    }

    /// <summary>The game's registered object of type T, or null when there is none yet.</summary>
    public T? Find<T>() where T : class =>
        m_objects.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Registers <paramref name="value"/> as the game's object of type T, replacing any earlier one.</summary>
    public void Set<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        m_objects[typeof(T)] = value;
    }

    public override string ToString() => "game context " + Name;

    /// <summary>The time a game is current on a flow; disposing it brings back the earlier one.</summary>
    public sealed class Scope : IDisposable
    {
        private readonly GameContext? m_previous;
        private bool m_left;

        internal Scope(GameContext context, GameContext? previous)
        {
            Context = context;
            m_previous = previous;
        }

        /// <summary>The game this scope entered.</summary>
        public GameContext Context { get; }

        public void Dispose()
        {
            if (m_left)
            {
                return;
            }

            m_left = true;
            // A scope left after a later one was entered (a relaunch that replaced its game) must not take the
            // later game away from the flow.
            if (ReferenceEquals(s_current.Value, Context))
            {
                s_current.Value = m_previous;
            }
        }
    }
}
