namespace Aerodrome.Data;

/// <summary>
/// Puts finished save texts on the disk, off the caller's thread. Only the newest waiting text is kept (an older
/// one it replaces would be overwritten at once anyway), one background task writes at a time, and every write,
/// background or not, holds the same lock, so two writes of the files never overlap. Each text carries a
/// sequence number and a text older than the last one written is dropped, so the files never step back.
/// </summary>
public sealed class SaveWriter
{
    private readonly Func<byte[], string?> _write;
    private readonly Action<string?> _written;
    private readonly object _queueGate = new();
    private readonly object _fileGate = new();
    private byte[]? _waiting;
    private long _waitingNumber;
    private long _lastNumber;
    private long _writtenNumber;
    private bool _draining;

    /// <param name="write">Writes the text to the files; returns null on success, else why it failed.</param>
    /// <param name="written">Told the outcome of every write (null on success), on the writing thread, one at a time.</param>
    public SaveWriter(Func<byte[], string?> write, Action<string?> written)
    {
        _write = write;
        _written = written;
    }

    /// <summary>Queues <paramref name="text"/> for the background task and returns at once.</summary>
    public void Queue(byte[] text)
    {
        lock (_queueGate)
        {
            _waiting = text;
            _waitingNumber = ++_lastNumber;
            if (_draining)
            {
                return;
            }

            _draining = true;
        }

        Task.Run(Drain);
    }

    /// <summary>Writes <paramref name="text"/> on this thread, after a write under way; true when it reached the disk.</summary>
    public bool WriteNow(byte[] text)
    {
        long number;
        lock (_queueGate)
        {
            number = ++_lastNumber;
            _waiting = null; // older than this text: it would be overwritten at once
        }

        return WriteInOrder(number, text);
    }

    /// <summary>Waits until no text waits and no background write runs.</summary>
    public void Flush()
    {
        lock (_queueGate)
        {
            while (_draining)
            {
                Monitor.Wait(_queueGate);
            }
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[] text;
            long number;
            lock (_queueGate)
            {
                if (_waiting == null)
                {
                    _draining = false;
                    Monitor.PulseAll(_queueGate);
                    return;
                }

                text = _waiting;
                number = _waitingNumber;
                _waiting = null;
            }

            WriteInOrder(number, text);
        }
    }

    private bool WriteInOrder(long number, byte[] text)
    {
        lock (_fileGate)
        {
            if (number <= _writtenNumber)
            {
                return true; // a newer text is on the disk already
            }

            string? error;
            try
            {
                error = _write(text);
            }
            catch (Exception e)
            {
                error = e.GetType().Name + ": " + e.Message;
            }

            if (error == null)
            {
                _writtenNumber = number;
            }

            _written(error);
            return error == null;
        }
    }
}
