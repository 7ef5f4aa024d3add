namespace Aerodrome.Contracts;

/// <summary>Queue <see cref="num"/> gift boxes holding planes of <see cref="level"/>, looking like box <see cref="boxlevel"/> (1 to 3).</summary>
public sealed class CreateBoxMessage
{
    public int m_level;
    public int m_boxlevel;
    public int m_num = 1;
}
