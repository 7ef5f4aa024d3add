using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Game;

/// <summary>Reads a player's save file with the game's own loader (the tables first, for the new-day check).</summary>
internal static class SaveFileReader
{
    public static GameData Read(string dataDir) => ShippedGame.Use(() =>
    {
        var module = new DataModule(new DataModuleOptions
        {
            DataFolder = dataDir,
            SystemLanguage = () => SystemLanguage.English,
            Environment = _ => null,
        });
        module.Load();
        return module.Game_data();
    });

    /// <summary>Asks the running game (under "--test-hooks") to write its save now (F9) and reads it back.</summary>
    public static GameData Saved(GameProcess run)
    {
        run.Key("F9");
        run.WaitForLine(TestHooks.SavedLine);
        return Read(run.DataDir);
    }

    /// <summary>An amount of gold as a plain number.</summary>
    public static double Value(BigNumber gold) => gold.m_number * Math.Pow(1000, gold.m_units);
}
