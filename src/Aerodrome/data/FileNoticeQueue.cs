namespace Aerodrome.Data;

/// <summary>
/// Notices about the data folder waiting for the screen. Saves and loads raise them on any thread (a background
/// write, or before the main scene exists); the main scene takes them one at a time on its own thread.
/// </summary>
public sealed class FileNoticeQueue
{
    private readonly Queue<FileNotice> _waiting = new();

    /// <summary>Cheap to read every frame: true when a notice waits.</summary>
    public bool HasWaiting { get; private set; }

    public void Raise(FileNotice notice)
    {
        lock (_waiting)
        {
            _waiting.Enqueue(notice);
            HasWaiting = true;
        }
    }

    public bool TryTake(out FileNotice notice)
    {
        lock (_waiting)
        {
            bool taken = _waiting.TryDequeue(out notice);
            HasWaiting = _waiting.Count > 0;
            return taken;
        }
    }
}
