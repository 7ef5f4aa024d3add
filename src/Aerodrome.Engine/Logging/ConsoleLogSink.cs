namespace Aerodrome.Engine.Logging;

/// <summary>Writes information to standard output and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine(message);
        }
        else
        {
            Console.Out.WriteLine(message);
        }
    }

    public void Flush()
    {
        Console.Out.Flush();
        Console.Error.Flush();
    }
}
