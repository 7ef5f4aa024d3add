namespace Aerodrome.Contracts;

/// <summary>A boost was bought: swap the runway and finish art for the new gold-up level.</summary>
public sealed class MapLevelUpMessage { }
