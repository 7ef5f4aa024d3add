namespace Aerodrome.UI;

/// <summary>One entry of the shop's boost list: which boost, which level, and whether it can be bought now.</summary>
public sealed class ShopBuffData
{
    public const int TypeMap = 0;
    public const int TypeDiscount = 1;

    public const int StateBuy = 0;
    public const int StateOwned = 1;
    public const int StateLocked = 2;

    /// <summary>Position in the list, from 0.</summary>
    public int m_id;

    /// <summary><see cref="TypeMap"/> (more gold) or <see cref="TypeDiscount"/> (cheaper planes).</summary>
    public int m_type;

    /// <summary><see cref="StateBuy"/>, <see cref="StateOwned"/> or <see cref="StateLocked"/>.</summary>
    public int m_state;

    /// <summary>Boost level, 1 to 10.</summary>
    public int m_level;
}
