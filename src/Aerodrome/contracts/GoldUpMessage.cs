namespace Aerodrome.Contracts;

/// <summary>Add <see cref="m_time"/> seconds to the gold-up boost (0 when the boost runs out).</summary>
public sealed class GoldUpMessage
{
    public float m_time;
}
