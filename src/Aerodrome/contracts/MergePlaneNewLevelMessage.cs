namespace Aerodrome.Contracts;

/// <summary>A merge made a plane above the highest level so far; the receivers read the level from the player record.</summary>
public sealed class MergePlaneNewLevelMessage
{
}
