namespace Aerodrome.Contracts;

/// <summary>
/// A game's message bus. A message reaches every handler registered for its exact run-time type,
/// in registration order; <see cref="Call"/> delivers at once, <see cref="Post"/> waits for the next
/// <see cref="Run"/> at the start of a frame.
/// </summary>
/// <remarks>
/// A type's handlers are held as one multicast delegate: appending keeps registration order, removal takes
/// out the last equal (target, method) pair, and a delivery in progress keeps invoking the list it started
/// with, so a handler that registers another only affects the next delivery. Delivery allocates nothing:
/// the map lookup keys on the message's type and the queue is double-buffered.
/// </remarks>
public sealed class EventCenter : Singleton<EventCenter>
{
    public delegate void Handler(object msg);

    private readonly Dictionary<Type, Handler?> m_handler_map = new();
    private List<object> m_queue = new();
    private List<object>? m_spareQueue = new();

    public void Register<T>(Handler callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        m_handler_map.TryGetValue(typeof(T), out var existing);
        m_handler_map[typeof(T)] = existing + callback;
    }

    public void Unregister<T>(Handler callback)
    {
        if (callback is null || !m_handler_map.TryGetValue(typeof(T), out var existing))
            return;
        // Delegate removal takes out the last occurrence; the entry stays even when nothing is left.
        m_handler_map[typeof(T)] = existing - callback;
    }

    public void Call(object msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        if (m_handler_map.TryGetValue(msg.GetType(), out var handler))
            handler?.Invoke(msg);
    }

    public void Post(object msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        m_queue.Add(msg);
    }

    public void Run()
    {
        if (m_queue.Count == 0)
            return;

        var taken = m_queue;
        m_queue = m_spareQueue ?? new List<object>();
        m_spareQueue = null;

        var delivered = 0;
        try
        {
            for (; delivered < taken.Count; delivered++)
                Call(taken[delivered]);
        }
        finally
        {
            if (delivered < taken.Count - 1)
            {
                // A handler failed: the messages after the failing one were never delivered. Keep them,
                // ahead of anything posted meanwhile, so the next frame delivers them instead of losing them.
                taken.RemoveRange(0, delivered + 1);
                taken.AddRange(m_queue);
                m_queue.Clear();
                (m_queue, taken) = (taken, m_queue);
            }
            taken.Clear();
            m_spareQueue ??= taken;
        }
    }

    /// <summary>Number of messages waiting for the next <see cref="Run"/>.</summary>
    public int PendingCount => m_queue.Count;
}
