namespace Aerodrome.UI;

/// <summary>Writes a boost countdown as two-digit minutes and seconds ("04:07") into a buffer, without garbage.</summary>
public static class CountdownText
{
    /// <summary>Writes "mm:ss" (more minute digits past 99 minutes) into <paramref name="buffer"/>; returns the length.</summary>
    public static int Write(Span<char> buffer, int minutes, int seconds)
    {
        minutes.TryFormat(buffer, out int written, "d2");
        buffer[written++] = ':';
        seconds.TryFormat(buffer[written..], out int more, "d2");
        return written + more;
    }
}
