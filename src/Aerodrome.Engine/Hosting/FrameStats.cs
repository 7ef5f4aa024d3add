using Aerodrome.Engine.Logging;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// Figures for the benchmarks, logged every so many drawn frames: managed bytes allocated on the main thread
/// per frame (everything between two frames' ends: window events, input, update, draw), the app's draw calls
/// and the managed heap. The line is written after the reading, so its own text is not counted.
/// </summary>
internal sealed class FrameStats(int everyFrames)
{
    /// <summary>Start of the logged line; the benchmarks look for it.</summary>
    public const string LinePrefix = "frame stats:";

    private long _lastReading = GC.GetAllocatedBytesForCurrentThread();
    private long _allocated;
    private int _frames;
    private int _maxDrawCalls;

    public void FrameDrawn(int drawCalls)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        _allocated += now - _lastReading;
        _frames++;
        _maxDrawCalls = Math.Max(_maxDrawCalls, drawCalls);
        if (_frames >= everyFrames)
        {
            double perFrame = (double)_allocated / _frames;
            long heap = GC.GetTotalMemory(forceFullCollection: false);
            long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
            Log.Info($"{LinePrefix} {_frames} frames, {perFrame:F1} bytes allocated per frame, at most {_maxDrawCalls} draw calls, " +
                $"managed heap {heap / 1048576.0:F1} MiB ({committed / 1048576.0:F1} MiB committed)");
            _allocated = 0;
            _frames = 0;
            _maxDrawCalls = 0;
        }

        _lastReading = GC.GetAllocatedBytesForCurrentThread();
    }
}
