using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>
/// A save of a game well under way, for runs of the real window: the guide done, the board full and as many
/// planes flying as the last user level allows, so the screen has planes lapping from the first frame.
/// </summary>
internal static class PlayedSave
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        ConfigModule.Instance().Load(ConfigModule.ReadShippedDocument());
        var module = new DataModule(new DataModuleOptions { DataFolder = folder, Environment = _ => null });
        DataModule.Install(module);
        using (GameLog.Redirect(new SilentLog()))
        {
            module.Load();
            FillBoard(module.Game_data());
            module.Save();
        }
    }

    /// <summary>The last user level, the guide done, every slot holding a plane and the most of them flying.</summary>
    public static void FillBoard(GameData data)
    {
        var userRows = UserLevelTable.Instance().m_data;
        data.UserLevel = userRows.Count;
        data.Guide = 7;
        data.PlaneMaxLevel = 20;
        int slots = userRows[^1].m_max;
        int flying = userRows[^1].m_maxInPlay;
        data.AllPlaneList.Clear();
        for (int i = 0; i < slots; i++)
        {
            data.AllPlaneList.Add(new SavePlane { m_level = 5 + i, m_airportId = i, m_state = i < flying ? 1 : 0 });
        }
    }
}
