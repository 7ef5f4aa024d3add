/*
 * Runs the main scene from a damaged but well-formed save, once for each row of Values. WriteSave
 * first lets a real DataModule write a save, then opens its envelope, replaces the members named
 * by the row and seals the result again with the same key. The test starts the scene on that file,
 * steps the engine 30 times, looks for the log line of the corrected member and checks the loaded
 * record against the sizes of the config tables.
 */
using System.Text;
using System.Text.Json.Nodes;
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

/// <summary>
/// A well-formed save with values out of range (edited by hand, or written by a faulty build) starts the real
/// main scene: each value is brought into range with a log line, and the board runs.
/// </summary>
public sealed class OutOfRangeSaveStartupTests
{
    /// <summary>
    /// A row may damage several members at once, but the log is searched for just the one named
    /// second. List entries are named by index there, as in getPlaneCount[1] for the -2 in [1,-2].
    /// </summary>
    public static TheoryData<string, string> Values => new()
    {
        // the members written over a real save, the member corrected in the log
        { "{\"userLevel\":0}", "userLevel" },
        { "{\"userLevel\":99999}", "userLevel" },
        { "{\"planeMaxLevel\":0}", "planeMaxLevel" },
        { "{\"planeMaxLevel\":99999}", "planeMaxLevel" },
        { "{\"goldUpLevel\":99,\"goldUpTime\":30}", "goldUpLevel" },
        { "{\"discountLevel\":99}", "discountLevel" },
        { "{\"discountLevel\":-4}", "discountLevel" },
        { "{\"buyPlaneList\":[9300,9224,2147483647]}", "buyPlaneList[0]" },
        { "{\"gold_number\":-5,\"gold_units\":-3}", "gold" },
        { "{\"allgold_units\":2147483647}", "allgold" },
        { "{\"planeSpeedUpTime\":1e30}", "planeSpeedUpTime" },
        { "{\"goldUpTime\":-7}", "goldUpTime" },
        { "{\"dayRewardCount\":99,\"dayRewardList\":[0,55,-1]}", "dayRewardCount" },
        { "{\"slots_ads_count\":-2}", "slots_ads_count" },
        { "{\"planeList\":[{\"level\":999,\"airportId\":0,\"state\":0,\"flydis\":0,\"flytime\":0},{\"level\":0,\"airportId\":1,\"state\":1,\"flydis\":-1,\"flytime\":1e39}]}", "planeList.level" },
        { "{\"boxList\":[{\"level\":500,\"airportId\":-1,\"state\":0,\"boxLevel\":9}]}", "boxList.boxLevel" },
        { "{\"getPlaneCount\":[1,-2]}", "getPlaneCount[1]" },
        { "{\"offline_time\":99999999999999}", "offline_time" },
        { "{\"last_login_time\":\"2999-01-01 00:00:00.0000000\"}", "last_login_time" },
        { "{\"guid_speed\":-4,\"guid_ufo\":77,\"guid_slots\":-1,\"guidDayReward\":5}", "guid_speed" },
        { "{\"guid\":-3}", "guid" },
        { "{\"rating\":-2}", "rating" },
        { "{\"ranking\":-5}", "ranking" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void TheGameStartsWithEveryValueInRange(string members, string corrected)
    {
        using var app = new MainSceneFixture(fixture => WriteSave(fixture, members));
        app.Start();
        app.Engine.Step(30);

        GameData data = app.Data;
        // The space after the name ends the match: for "gold", a line about goldUpLevel does not
        // count.
        Assert.Contains(app.Log.ErrorLines, line => line.StartsWith("save value " + corrected + " ", StringComparison.Ordinal));
        // The bounds are read from the tables, so they follow a change in table length. Levels
        // here start at 1, while the two equipment levels below may be 0.
        Assert.InRange(data.UserLevel, 1, UserLevelTable.Instance().Count);
        Assert.InRange(data.PlaneMaxLevel, 1, PlaneLevelTable.Instance().Count);
        Assert.InRange(data.GoldUpLevel, 0, EquipmentInfoTable.Instance().m_data_gold.Count);
        Assert.InRange(data.DiscountLevel, 0, EquipmentInfoTable.Instance().m_data_discount.Count);
        // The upper bound is the engine clock's own time, so a stored time ahead of it, as in the
        // 99999999999999 row, has to be pulled back.
        Assert.InRange(data.OfflineTime, 0, Aerodrome.Platform.NetworkClock.GetLocalTime(app.Engine.Clock));
        Assert.All(data.AllPlaneList, plane => Assert.InRange(plane.m_level, 1, PlaneLevelTable.Instance().Count));
        for (int level = 1; level <= PlaneLevelTable.Instance().Count; level++)
        {
            // Both halves of the check below are needed: infinity is greater than 0 and would pass
            // the second alone.
            BigNumber price = app.Module.GetPlanePrice(level);
            Assert.True(double.IsFinite(price.m_number) && price.m_number > 0, "price of level " + level);
        }
    }

    /// <summary>A real save of a player past the guide, with <paramref name="members"/> written over its document.</summary>
    private static void WriteSave(MainSceneFixture fixture, string members)
    {
        DataModule earlier = fixture.NewModule();
        earlier.Load();
        earlier.Game_data().Guide = 7;
        earlier.Game_data().PlaneMaxLevel = 5;
        // Rows that leave planeList alone still have a plane to check; Assert.All passes on an
        // empty list.
        earlier.Game_data().AllPlaneList.Add(new SavePlane { m_level = 3, m_airportId = 2, m_state = 0 });
        Assert.True(earlier.SaveNow());

        string primary = fixture.Folder.File(GameDataFile.PrimaryName);
        byte[] key = SaveKeySetting.BuildDefault;
        JsonObject document;
        using (var opened = SaveEnvelope.Open(File.ReadAllText(primary), key))
        {
            // GetRawText copies the JSON out while the opened document is still alive, and the new
            // parse gives a tree that can be edited after it is disposed.
            document = JsonNode.Parse(opened.RootElement.GetRawText())!.AsObject();
        }

        foreach ((string name, JsonNode? value) in JsonNode.Parse(members)!.AsObject())
        {
            // A JsonNode can have one parent, so the value is cloned before it joins this
            // document. The whole member is replaced, not merged: a planeList row drops the plane
            // saved above.
            document[name] = value?.DeepClone();
        }

        string text = SaveEnvelope.Seal(Encoding.UTF8.GetBytes(document.ToJsonString()), key);
        File.WriteAllText(primary, text);
        // Primary and backup get the same text, so whichever is loaded holds the damaged values.
        File.WriteAllText(fixture.Folder.File(GameDataFile.BackupName), text);
    }
}
