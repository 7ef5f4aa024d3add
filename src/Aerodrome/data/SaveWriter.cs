namespace Aerodrome.Data;

/// <summary>
/// Puts finished save texts on the disk, off the caller's thread. Only the newest waiting text is kept (an older
/// one it replaces would be overwritten at once anyway), one background task writes at a time, and every write,
/// background or not, holds the same lock, so two writes of the files never overlap. Each text carries a
/// sequence number and a text older than the last one written is dropped, so the files never step back.
/// </summary>
public sealed class SaveWriter
{
    private readonly Func<byte[], string?> m_write;
    private readonly Action<string?> m_written;
    private readonly object m_queueGate = new();
    private readonly object m_fileGate = new();
    private byte[]? m_waiting;
    private long m_waitingNumber;
    private long m_lastNumber;
    private long m_writtenNumber;
    private bool m_draining;

    /// <param name="write">Writes the text to the files; returns null on success, else why it failed.</param>
    /// <param name="written">Told the outcome of every write (null on success), on the writing thread, one at a time.</param>
    public SaveWriter(Func<byte[], string?> write, Action<string?> written)
    {
        m_write = write;
        m_written = written;
    }

    /// <summary>Queues <paramref name="text"/> for the background task and returns at once.</summary>
    public void Queue(byte[] text)
    {
        lock (m_queueGate)
        {
            m_waiting = text;
            m_waitingNumber = ++m_lastNumber;
            if (m_draining)
            {
                return;
            }

            m_draining = true;
        }

        Task.Run(Drain);
    }

    /// <summary>Writes <paramref name="text"/> on this thread, after a write under way; true when it reached the disk.</summary>
    public bool WriteNow(byte[] text)
    {
        long number;
        lock (m_queueGate)
        {
            number = ++m_lastNumber;
            m_waiting = null; // older than this text: it would be overwritten at once
        }

        return WriteInOrder(number, text);
    }

    /// <summary>Waits until no text waits and no background write runs.</summary>
    public void Flush()
    {
        lock (m_queueGate)
        {
            while (m_draining)
            {
                Monitor.Wait(m_queueGate);
            }
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[] text;
            long number;
            lock (m_queueGate)
            {
                if (m_waiting == null)
                {
                    m_draining = false;
                    Monitor.PulseAll(m_queueGate);
                    return;
                }

                text = m_waiting;
                number = m_waitingNumber;
                m_waiting = null;
            }

            WriteInOrder(number, text);
        }
    }

    private bool WriteInOrder(long number, byte[] text)
    {
        lock (m_fileGate)
        {
            if (number <= m_writtenNumber)
            {
                return true; // a newer text is on the disk already
            }

            string? error;
            try
            {
                error = m_write(text);
            }
            catch (Exception e)
            {
                error = e.GetType().Name + ": " + e.Message;
            }

            if (error == null)
            {
                m_writtenNumber = number;
            }

            m_written(error);
            return error == null;
        }
    }
}
