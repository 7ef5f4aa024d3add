/*
 * Produces three save texts by running the game's own DataModule against a temporary folder. For
 * each, a new module loads from the empty folder, a fill method changes its data, and the saved
 * primary file is read back as text.
 */
using Aerodrome.Config;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>The real saves the save-loader fuzz starts from.</summary>
public static class FuzzSeedSaves
{
    /// <summary>Saves written by the game's own writer: a new game, a player with progress, a fuller record.</summary>
    public static List<string> Write()
    {
        var texts = new List<string>();
        string folder = Path.Combine(Path.GetTempPath(), "aerodrome-fuzz-seed-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each save names its pilot, so a record that loads is never mistaken for the new game of a refusal.
            foreach (var fill in new Action<GameData>[] { d => d.UserName = "Fresh Pilot", Progress, Fuller })
            {
                // The folder is made afresh for each save and deleted after it, so a module never
                // loads the save written before it.
                Directory.CreateDirectory(folder);
                var module = new DataModule(new DataModuleOptions { DataFolder = folder, SystemLanguage = () => SystemLanguage.English });
                module.Load();
                fill(module.Game_data());
                module.Save();
                texts.Add(File.ReadAllText(Path.Combine(folder, GameDataFile.PrimaryName)));
                Directory.Delete(folder, true);
            }
        }
        finally
        {
            // A normal pass has already deleted the folder; it is still there when something above
            // threw.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }

        return texts;
    }

    /// <summary>
    /// Sets a little of several kinds of data: numbers, fractions, planes, boxes and a bought-plane
    /// count. One box has airportId -1, so the text also holds a negative number.
    /// </summary>
    private static void Progress(GameData d)
    {
        d.UserName = "Progress Pilot";
        d.Guide = 7;
        d.UserLevel = 3;
        d.PlaneMaxLevel = 5;
        d.Gold.SetNumber(123.456, 2);
        d.AllGold.SetNumber(9.5, 3);
        d.AllPlaneList.Add(new SavePlane { Level = 5, airportId = 0, state = 1, flydis = 3.25f, flytime = 7.5f });
        d.AllPlaneList.Add(new SavePlane { Level = 4, airportId = 1 });
        d.AllBoxList.Add(new SaveBox { Level = 2, boxLevel = 1, airportId = 2, state = 1 });
        d.AllBoxList.Add(new SaveBox { Level = 3, boxLevel = 3, airportId = -1 });
        d.BuyPlaneList[0] = 12;
        d.PlaneSpeedUpTime = 90.5f;
    }

    private static void Fuller(GameData d)
    {
        // Builds on Progress and keeps its pilot name, so a change there alters both saves.
        Progress(d);
        d.Diamond = 250;
        d.GoldUpLevel = 3;
        d.DiscountLevel = 2;
        d.GoldUpTime = 40f;
        d.DayRewardList.AddRange([0, 1, 2]);
        d.DayMissionList.AddRange(["1", "2"]);
        d.MissionAchievementList.Add("3");
        // Adds ten planes for airportId 2 to 11, following 0 and 1 from Progress. Levels cycle
        // from 1 to 5 and the state alternates: i = 4 gives level 5 and state 0, i = 5 gives level
        // 1 and state 1.
        for (int i = 2; i < 12; i++)
        {
            d.AllPlaneList.Add(new SavePlane { Level = 1 + i % 5, airportId = i, state = i % 2 });
        }
    }
}
