namespace Aerodrome.App;

/// <summary>The log until a host installs its own sink: information to standard output, errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Info(string line) => Console.Out.WriteLine(line);

    public void Error(string line) => Console.Error.WriteLine(line);
}
