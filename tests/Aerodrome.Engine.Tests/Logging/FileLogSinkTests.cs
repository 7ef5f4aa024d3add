/*
 * Runs FileLogSink against real files in a temp folder and checks how Log and CrashReporter hand
 * text to sinks. Tests build their sinks with a FixedClock, so whole lines can be compared, and
 * read the text back through ReadShared while a sink is open or with the File helpers once it is
 * disposed. Sinks added to Log live in shared static state, so those tests remove them in a
 * finally block.
 */
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Logging;

namespace Aerodrome.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one its own folder and no
    /// run sees another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "aerodrome-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder would throw, and not every test creates it.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void Each_run_starts_a_fresh_file_and_keeps_the_previous_run_beside_it()
    {
        var path = Path.Combine(_folder, "aerodrome.log");
        using (var first = new FileLogSink(path, new FixedClock()))
        {
            first.Write(LogLevel.Info, "first run");
        }

        // Opening the same path again is what moves the first run's text to PreviousPath. The
        // first sink is disposed by then, so its line is complete on disk.
        using (var second = new FileLogSink(path, new FixedClock()))
        {
            second.Write(LogLevel.Error, "second run");
            second.Flush();
            var current = ReadShared(path);
            Assert.DoesNotContain("first run", current);
            Assert.Contains("2030-05-06 07:08:09.010 ERROR second run", current);
        }

        Assert.Contains("2030-05-06 07:08:09.010 INFO  first run", File.ReadAllText(FileLogSink.PreviousPath(path)));
    }

    [Fact]
    public void Lines_a_full_disk_refuses_reach_the_file_in_order_once_it_has_room()
    {
        var path = Path.Combine(_folder, "aerodrome.log");
        Directory.CreateDirectory(_folder);
        FillingDisk? opened = null;
        // The sink must call this factory inside its constructor, because opened is read straight
        // after. File.Create makes no folders, hence the CreateDirectory call above.
        using (var sink = new FileLogSink(path, new FixedClock(), p => opened = new FillingDisk(File.Create(p))))
        {
            var disk = opened!;
            sink.Write(LogLevel.Info, "before");
            disk.Full = true;
            // The caller gets the exception, yet the sink keeps the line. Both refused lines have
            // to come out before "room again" once the disk accepts writes.
            Assert.Throws<IOException>(() => sink.Write(LogLevel.Error, "save failed: no space left"));
            Assert.Throws<IOException>(() => sink.Write(LogLevel.Info, "still full"));
            disk.Full = false;
            sink.Flush();
            sink.Write(LogLevel.Info, "room again");
        }

        // The stamp "2030-05-06 07:08:09.010" is 23 characters and a space follows, so cutting 24
        // leaves the level, padded to five columns, and the message.
        var lines = File.ReadAllLines(path).Select(line => line[24..]).ToArray();
        Assert.Equal(["INFO  before", "ERROR save failed: no space left", "INFO  still full", "INFO  room again"], lines);
    }

    /// <summary>A file on a disk that can be full: writes then fail and leave nothing.</summary>
    private sealed class FillingDisk(FileStream inner) : Stream
    {
        public bool Full { get; set; }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Throws before inner is touched, so a refused write leaves no partial bytes and a
            // later retry can't produce half a line twice.
            if (Full)
            {
                throw new IOException("No space left on device");
            }

            inner.Write(buffer, offset, count);
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // File.Create opens without sharing, so the handle must be closed here before the
                // test can read the file back.
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }

    [Fact]
    public void A_crash_report_reaches_the_file_with_the_exception_and_its_stack()
    {
        var path = Path.Combine(_folder, "aerodrome.log");
        using var sink = new FileLogSink(path, new FixedClock());
        Log.AddSink(sink);
        try
        {
            CrashReporter.Report(CaughtException(), terminating: true);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // The sink is still open and the test never calls Flush, so the report must already be on
        // disk when Report returns.
        var text = ReadShared(path);
        Assert.Contains("Unhandled exception", text);
        Assert.Contains("InvalidOperationException: engine blew up", text);
        Assert.Contains(nameof(ThrowingMethod), text); // the stack, not only the message
    }

    [Fact]
    public void A_failing_sink_does_not_stop_the_others()
    {
        var list = new ListSink();
        var broken = new ThrowingSink();
        // Added ahead of the list sink, so that a loop in that order meets the exception before it
        // reaches the good sink.
        Log.AddSink(broken);
        Log.AddSink(list);
        try
        {
            Log.Info("still written");
        }
        finally
        {
            Log.RemoveSink(list);
            Log.RemoveSink(broken);
        }

        Assert.Contains("still written", list.Lines);
    }

    private static Exception CaughtException()
    {
        try
        {
            ThrowingMethod();
            // The compiler can't tell that ThrowingMethod never returns, so this path needs a
            // value. Throwing and catching matters because an exception that was only constructed
            // has no stack trace.
            return new Exception("not thrown");
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private static void ThrowingMethod() => throw new InvalidOperationException("engine blew up");

    private static string ReadShared(string path)
    {
        // Sharing must allow the writer that already holds the file. File.ReadAllText shares for
        // reading only and can fail while the sink is open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private sealed class FixedClock : IWallClock
    {
        public long UnixMilliseconds => 0;

        public DateTime LocalNow => new(2030, 5, 6, 7, 8, 9, 10);
    }

    private sealed class ListSink : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, string message) => Lines.Add(message);

        public void Flush()
        {
        }
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("disk full");

        public void Flush() => throw new IOException("disk full");
    }
}
