using Aerodrome.Engine.Logging;

namespace Aerodrome.Contracts;

/// <summary>Sends the game's log lines to the engine log (console and the log file in the data folder).</summary>
public sealed class EngineLogSink : ILogSink
{
    public void Info(string line) => Log.Info(line);

    public void Error(string line) => Log.Error(line);
}
