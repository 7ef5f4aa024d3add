namespace Aerodrome.ContentGen.Economy;

/// <summary>One level of a shop buff. Type 1 raises all income by <see cref="Value"/>, type 2 lowers plane prices by it.</summary>
public sealed record BuffDesign(int Type, int Level, double Value, double Price);
