namespace Aerodrome.Contracts;

/// <summary>Queue one bought box; the gold price is charged unless <see cref="diamond"/> says it was paid otherwise (diamonds or a video).</summary>
public sealed class CreateBuyBoxMessage
{
    public int m_level;
    public int m_boxlevel;
    public bool m_diamond;
}
