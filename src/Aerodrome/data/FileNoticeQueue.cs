namespace Aerodrome.Data;

/// <summary>
/// Notices about the data folder waiting for the screen. Saves and loads raise them on any thread (a background
/// write, or before the main scene exists); the main scene takes them one at a time on its own thread.
/// </summary>
public sealed class FileNoticeQueue
{
    private readonly Queue<FileNotice> m_waiting = new();

    /// <summary>Cheap to read every frame: true when a notice waits.</summary>
    public bool HasWaiting { get; private set; }

    public void Raise(FileNotice notice)
    {
        lock (m_waiting)
        {
            m_waiting.Enqueue(notice);
            HasWaiting = true;
        }
    }

    public bool TryTake(out FileNotice notice)
    {
        lock (m_waiting)
        {
            bool taken = m_waiting.TryDequeue(out notice);
            HasWaiting = m_waiting.Count > 0;
            return taken;
        }
    }
}
