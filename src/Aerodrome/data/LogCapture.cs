namespace Aerodrome.Data;

/// <summary>The lines recorded by <see cref="DataLog.Capture"/>; disposing it ends the recording.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action _end;

    internal LogCapture(List<string> lines, Action end)
    {
        Lines = lines;
        _end = end;
    }

    public IReadOnlyList<string> Lines { get; }

    public void Dispose() => _end();
}
