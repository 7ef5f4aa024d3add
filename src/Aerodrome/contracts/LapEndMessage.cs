using Aerodrome.Data;

namespace Aerodrome.Contracts;

/// <summary>
/// A lap ended; <see cref="m_gold"/> is what it earned. Each flying plane reuses one instance and fills its gold
/// in place before each send: a full board ends laps several times a second, and a new message (and number)
/// each time would put garbage in the frame loop. Receivers read the gold during the send and keep nothing.
/// </summary>
public sealed class LapEndMessage
{
    public BigNumber m_gold = new();
}
