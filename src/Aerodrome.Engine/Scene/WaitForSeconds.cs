namespace Aerodrome.Engine.Scene;

/// <summary>
/// Yielded from a routine: resume after this many seconds of scaled play time. It holds no state, so one
/// instance may be kept and yielded again and again without garbage.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
