namespace Aerodrome.Contracts;

/// <summary>Add <see cref="time"/> seconds to the speed-up boost.</summary>
public sealed class SpeedMessage
{
    public float m_time;
}
