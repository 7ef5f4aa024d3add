namespace Aerodrome.Tests.Data;

/// <summary>
/// A file stream on a disk that fills up: writing past <c>capacity</c> bytes fails as a full disk does.
/// <c>closed</c>, when given, is told when the stream is closed.
/// </summary>
internal sealed class FullDiskStream(FileStream inner, long capacity, Action? closed = null) : Stream
{
    private long _written;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _written;
    public override long Position { get => _written; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count)
    {
        int fits = (int)Math.Max(0, Math.Min(count, capacity - _written));
        inner.Write(buffer, offset, fits);
        _written += fits;
        if (fits < count)
        {
            throw new IOException("No space left on device");
        }
    }

    public override void Flush() => inner.Flush(flushToDisk: true);

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
            closed?.Invoke();
        }

        base.Dispose(disposing);
    }
}
