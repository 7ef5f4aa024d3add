namespace Aerodrome.Contracts;

/// <summary>A merge made a plane above the highest level so far. <see cref="level"/> is never filled.</summary>
public sealed class MergePlaneNewLevelMessage
{
    public int m_level;
}
