namespace Aerodrome.Contracts;

/// <summary>Where the game's log lines go: an information level and an error level of plain texts.</summary>
public interface ILogSink
{
    void Info(string line);

    void Error(string line);
}
