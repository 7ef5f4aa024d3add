using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Bench;

/// <summary>Swallows the game's log lines while a benchmark drives it.</summary>
internal sealed class SilentLog : ILogSink
{
    public void Info(string line)
    {
    }

    public void Error(string line)
    {
    }
}
