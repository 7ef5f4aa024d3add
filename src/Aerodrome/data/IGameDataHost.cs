using Aerodrome.Config;

namespace Aerodrome.Data;

/// <summary>What loading the player record needs from the rest of the game: the tables and the ranking.</summary>
public interface IGameDataHost
{
    /// <summary>Rows of the "PlaneLevel" table: a new game counts purchases for each of them.</summary>
    int PlaneLevelCount { get; }

    /// <summary>Rows of the "DayReward" table: the length of the daily-reward cycle.</summary>
    int DayRewardDays { get; }

    /// <summary>The system language the texts follow.</summary>
    SystemLanguage SystemLanguage { get; }

    /// <summary>The ranges the tables allow a loaded record's values.</summary>
    SaveLimits Limits { get; }

    /// <summary>Generates the ranking rivals of <paramref name="data"/>.</summary>
    void InitPlayerRank(GameData data);
}
