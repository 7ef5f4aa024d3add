namespace Aerodrome.ContentGen.Economy;

/// <summary>The weighted draw of a gift box's plane level while the highest plane level is <see cref="HighestLevel"/>.</summary>
public sealed record BoxDraw(int HighestLevel, IReadOnlyList<int> Levels, IReadOnlyList<int> Weights);
