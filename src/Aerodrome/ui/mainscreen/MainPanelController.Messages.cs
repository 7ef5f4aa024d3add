using Aerodrome.Data;

namespace Aerodrome.UI;

/// <summary>The main screen.</summary>
public partial class MainPanelController
{
    /// <summary>
    /// The player's gold after a change. Some senders hand over the player record's own amount, so handlers
    /// only read <see cref="gold"/> and never change it.
    /// </summary>
    public sealed class AllGoldMessage
    {
        public BigNumber m_gold = new();
    }

    /// <summary>The player's diamonds after a change.</summary>
    public sealed class AllDiamondMessage
    {
        public int m_diamond;
    }

    /// <summary>Gold earned per second.</summary>
    public sealed class SecGoldMessage
    {
        public BigNumber m_gold = new();
    }

    /// <summary>Add <see cref="time"/> seconds to the gold-up boost (0 when the boost runs out).</summary>
    public sealed class GoldUpMessage
    {
        public float m_time;
    }

    /// <summary>Gold was paid out: start the flying-coins effect.</summary>
    public sealed class GoldEffectMessage { }

    /// <summary>Recount the daily missions that can be claimed.</summary>
    public sealed class CheckDayMissionMessage { }
}
