namespace Aerodrome.ContentGen.Economy;

/// <summary>One user level: experience to the next level, board size, flying limit and the level-up rewards.</summary>
public sealed record UserLevelDesign(int Level, int LevelUpExp, int Slots, int Flying, double LevelUpGold, int LevelUpDiamond);
