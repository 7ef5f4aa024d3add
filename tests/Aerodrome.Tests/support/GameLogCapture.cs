using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Tests.Support;

/// <summary>Collects the log lines written by the current test only (other tests running in parallel keep their own).</summary>
public sealed class GameLogCapture : ILogSink, IDisposable
{
    private readonly IDisposable _scope;

    public GameLogCapture() => _scope = GameLog.Redirect(this);

    public List<string> InfoLines { get; } = new();

    public List<string> ErrorLines { get; } = new();

    /// <summary>Every line in the order written, errors prefixed "E:" and information "I:".</summary>
    public List<string> All { get; } = new();

    public void Info(string line)
    {
        InfoLines.Add(line);
        All.Add("I:" + line);
    }

    public void Error(string line)
    {
        ErrorLines.Add(line);
        All.Add("E:" + line);
    }

    public void Dispose() => _scope.Dispose();
}
