using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>A plane flying laps on the track.</summary>
public partial class FlyPlane
{
    /// <summary>A lap ended; <see cref="gold"/> is what it earned.</summary>
    public sealed class EndMessage
    {
        public BigNumber m_gold = new();
    }
}
