namespace Aerodrome.Engine.Logging;

/// <summary>The two levels of the log: plain information and errors.</summary>
public enum LogLevel
{
    Info,
    Error,
}
