/*
 * Saves and loads GameData records through a SaveFixture, and checks both the record that comes
 * back and the JSON document in the files. FilledRecord supplies a record with known values.
 * OpenDocument peels the layers off a save file to reach its JSON, and WriteDocument goes the
 * other way, sealing handwritten JSON so that a load can be tested on a document no save produced.
 * Every test makes its own fixture, so folder, clock and host are not shared between tests.
 */
using System.Text;
using System.Text.Json;
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class SaveRoundTripTests
{
    /// <summary>
    /// Fills the record in memory only; the caller saves or exports it. SaveTransferTests builds on
    /// it too and searches its JSON for pieces such as "diamond":42, "planeMaxLevel":23,
    /// "userLevel":17 and "gold_units":7, so a number changed here must be changed there as well.
    /// </summary>
    internal static GameData FilledRecord(SaveFixture fixture)
    {
        GameData d = fixture.NewRecord();
        d.m_gold = new BigNumber { m_number = 123456.789, m_units = 7 };
        d.m_allgold = new BigNumber { m_number = 0.5, m_units = 12 };
        d.m_diamond = 42;
        d.m_planeList.Add(new SavePlane { m_level = 3, m_airportId = 1, m_state = 0, m_flydis = 0.25f, m_flytime = 0.1f });
        // 3.3333333f and 1.5e-7f are harder to carry through text than 0.25f, the second being
        // small enough for exponent notation. The airport must differ from the first plane's: a
        // transfer test rewrites 7 to 1 and expects two planes on airport 1 to be refused.
        d.m_planeList.Add(new SavePlane { m_level = 9, m_airportId = 7, m_state = 2, m_flydis = 1.5e-7f, m_flytime = 3.3333333f });
        d.m_boxList.Add(new SaveBox { m_boxLevel = 2, m_level = 4, m_airportId = -1, m_state = 0 });
        d.m_boxList.Add(new SaveBox { m_boxLevel = 3, m_level = 5, m_airportId = 6, m_state = 1 });
        d.m_buyPlaneList.AddRange([4, 0, 2, 0, 1]);
        d.m_rating = 2;
        d.m_userLevel = 17;
        d.m_planeMaxLevel = 23;
        d.m_userLevelExp = 345;
        d.m_goldUpLevel = 3;
        d.m_discountLevel = 4;
        d.m_goldUpTime = 12.75f;
        d.m_planeSpeedUpTime = 1799.9f;
        d.m_guide = 11;
        d.m_userName = "ÄÖ \"名字\" \\ +<>&";
        d.m_audio_open = false;
        d.m_sound_open = false;
        d.m_guideSpeed = 1;
        d.m_guideUfo = 2;
        d.m_guideSlots = 3;
        d.m_guideDayReward = 4;
        d.m_offline_time = Aerodrome.Platform.NetworkClock.GetLocalTime(fixture.Clock); // the save time a save stamps
        d.m_current_language = Aerodrome.Config.SystemLanguage.English;
        d.m_show_homead_num = 9;
        // 1234567 ticks are 123.4567 ms, so a date text that stopped at milliseconds would lose
        // the last digits.
        d.m_last_show_homead_time = new DateTime(2024, 12, 31, 23, 59, 59).AddTicks(1234567);
        d.m_last_slots_click_time = new DateTime(2025, 3, 14, 23, 0, 0, 1);
        d.m_slots_ads_count = 1;
        d.m_dayRewardCount = 5;
        d.m_dayRewardList.AddRange([0, 2, 5]);
        d.m_dayMissionList.AddRange(["101", "103"]);
        d.m_missionAchievementList.AddRange(["201", "205"]);
        // Position i holds 3 * i, from 0 to 177, so a shifted or shortened list cannot match.
        d.m_getPlaneCount.AddRange(Enumerable.Range(0, 60).Select(i => i * 3));
        d.m_dayMergePlaneCount = 33;
        d.m_adsRewardCount = 6;
        d.m_playerInfoList.Add(new PlayerInfo { m_name = "captain_10123", m_number = new BigNumber(45678, 8) });
        d.m_playerInfoList.Add(new PlayerInfo { m_name = "captain_41234", m_number = new BigNumber { m_number = 2.25, m_units = 10 } });
        d.m_ranking = 212;
        return d;
    }

    /// <summary>
    /// Undoes the layers from the outside in: Base64 to bytes, XXTEA under the build's default key,
    /// then UTF-8. It serves files sealed under that key; a null from Decrypt would make GetString
    /// throw and end the test.
    /// </summary>
    internal static string OpenDocument(SaveFixture fixture, string name) =>
        Encoding.UTF8.GetString(XXTEAUtils.Decrypt(Convert.FromBase64String(System.IO.File.ReadAllText(fixture.Folder.File(name))), SaveKeySetting.BuildDefault)!);

    /// <summary>
    /// Writes just the named file and does not check the JSON, so a test can leave keys out, add
    /// unknown ones, and load without a backup beside it.
    /// </summary>
    internal static void WriteDocument(SaveFixture fixture, string name, string json) =>
        System.IO.File.WriteAllText(fixture.Folder.File(name), SaveEnvelope.Seal(Encoding.UTF8.GetBytes(json), SaveKeySetting.BuildDefault));

    [Fact]
    public void EveryFieldSurvivesSaveAndLoad()
    {
        using var fixture = new SaveFixture();
        GameData saved = FilledRecord(fixture);
        Assert.True(fixture.File.TrySave(saved));
        // The save stamps the record it is given, not only the file. The snapshots below can
        // therefore agree on the login time.
        Assert.Equal(fixture.Clock.LocalNow, saved.m_last_login_time);

        GameData loaded = fixture.NewRecord();
        // Both references are taken before the load, to be compared afterwards with what the
        // record holds then.
        BigNumber gold = loaded.m_gold;
        List<SavePlane> planes = loaded.m_planeList;
        loaded.Load();

        Assert.Equal(RecordSnapshot.Of(saved), RecordSnapshot.Of(loaded));
        Assert.Same(gold, loaded.m_gold); // loading writes into the same objects
        Assert.Same(planes, loaded.m_planeList);
        // The saved ranking is 212, so the load has no need to ask the host for one;
        // ASaveWithoutRankingGetsOneGenerated covers a ranking of 0.
        Assert.Equal(0, fixture.Host.RankingsGenerated);
    }

    [Fact]
    public void SaveStampsTheLocalClock()
    {
        // One day is 86,400,000 ms and 1 s 5 ms adds 1,005, which gives the expected 86,401,005:
        // milliseconds since 1970 in local time, with no zone offset taken off.
        using var fixture = new SaveFixture(new DateTime(1970, 1, 2, 0, 0, 1, 5));
        GameData d = fixture.NewRecord();
        fixture.File.TrySave(d);
        Assert.Equal(86_401_005, d.m_offline_time);
    }

    [Fact]
    public void DocumentHasItsKeysInOrderCompactAndBothFilesMatch()
    {
        using var fixture = new SaveFixture();
        GameData d = FilledRecord(fixture);
        fixture.File.TrySave(d);

        string primary = System.IO.File.ReadAllText(fixture.Folder.File(GameDataFile.PrimaryName));
        Assert.Equal(primary, System.IO.File.ReadAllText(fixture.Folder.File(GameDataFile.BackupName)));
        Assert.DoesNotContain('\n', primary);
        // FromBase64String skips white space, so decoding alone would not notice a stray blank.
        // Encoding the bytes again gives the same text only if there was none.
        Assert.Equal(primary, Convert.ToBase64String(Convert.FromBase64String(primary)));

        string json = OpenDocument(fixture, GameDataFile.PrimaryName);
        using var document = JsonDocument.Parse(json);
        string[] expected =
        [
            "ranking", "dayMergePlaneCount", "adsRewardCount", "dayRewardCount", "rating", "last_login_time",
            "slots_ads_count", "guidDayReward", "guid_speed", "guid_ufo", "guid_slots", "guid", "username",
            "gold_number", "gold_units", "allgold_number", "allgold_units", "diamond", "userLevel", "userLevelExp",
            "planeMaxLevel", "goldUpLevel", "discountLevel", "goldUpTime", "planeSpeedUpTime", "offline_time",
            "language", "home_ad_num", "last_home_ad_time", "last_slots_click_time", "audio_open", "sound_open",
            "planeList", "boxList", "buyPlaneList", "dayRewardList", "getPlaneCount", "dayMissionList",
            "missionAchievementList", "PlayerInfoList", "latest_day",
            // The statistics follow every older key, so those keep their places.
            "stats_gold_away_number", "stats_gold_away_units", "stats_bought_gold", "stats_bought_diamond",
            "stats_bought_video", "stats_merges", "stats_max_level_time", "stats_laps", "stats_boxes_opened",
            "stats_videos", "stats_diamonds_earned", "stats_diamonds_spent", "stats_play_seconds",
            "stats_days_played", "stats_last_play_day", "stats_first_start", "stats_chart",
        ];
        // Compares names as a sequence, so a missing, repeated or moved key fails. FilledRecord
        // sets none of the statistics, yet their keys are expected: they are written for untouched
        // values too.
        Assert.Equal(expected, document.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.StartsWith("{\"ranking\":212,\"dayMergePlaneCount\":33,", json);
        Assert.Contains("\"audio_open\":0,\"sound_open\":0,", json);
        // The text stops before the digits of flytime, so the spelling of 0.1f is left open.
        Assert.Contains("\"planeList\":[{\"level\":3,\"airportId\":1,\"state\":0,\"flydis\":0.25,\"flytime\":", json);
        // The first box has m_boxLevel 2 and m_level 4: "level" takes the second and "boxLevel",
        // written last, the first.
        Assert.Contains("\"boxList\":[{\"level\":4,\"airportId\":-1,\"state\":0,\"boxLevel\":2}", json);
        Assert.Contains("{\"name\":\"captain_10123\",\"number\":45678,\"units\":8}", json);
        Assert.Contains("\"username\":\"ÄÖ \\\"名字\\\" \\\\ +<>&\"", json); // UTF-8, only JSON's own escapes
    }

    [Fact]
    public void EmptyListsAreLeftOutExceptPurchases()
    {
        using var fixture = new SaveFixture();
        GameData d = fixture.NewRecord();
        fixture.File.TrySave(d);
        using var document = JsonDocument.Parse(OpenDocument(fixture, GameDataFile.PrimaryName));
        string[] names = document.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Contains("buyPlaneList", names);
        // Leaving a key out has an effect at load: the record keeps the list it already has in
        // memory, as AbsentKeysLeaveFieldsAsTheyAreInMemory shows.
        foreach (string absent in new[] { "planeList", "boxList", "dayRewardList", "getPlaneCount", "dayMissionList", "missionAchievementList", "PlayerInfoList" })
        {
            Assert.DoesNotContain(absent, names);
        }

        Assert.Equal(1, document.RootElement.GetProperty("audio_open").GetInt32());
        // A name that was never set is written as JSON null, not left out like an empty list.
        Assert.Equal(JsonValueKind.Null, document.RootElement.GetProperty("username").ValueKind);
    }

    /// <summary>
    /// Loading lays the document over the record instead of resetting it first: "diamond" is in the
    /// file and becomes 5, "planeList" is not, so the plane of level 8 stays. Whoever wants just
    /// the saved state must load into a new record.
    /// </summary>
    [Fact]
    public void AbsentKeysLeaveFieldsAsTheyAreInMemory()
    {
        using var fixture = new SaveFixture();
        GameData saver = fixture.NewRecord();
        saver.m_diamond = 5;
        fixture.File.TrySave(saver); // no planes, so no "planeList"

        GameData d = fixture.NewRecord();
        d.m_planeList.Add(new SavePlane { m_level = 8, m_airportId = 2 });
        d.Load();
        Assert.Equal(5, d.m_diamond);
        Assert.Equal(8, Assert.Single(d.m_planeList).m_level);
    }

    [Fact]
    public void PlaneWithoutFlytimeAndRivalsAreBuiltAsSpecified()
    {
        using var fixture = new SaveFixture();
        string today = SaveDateText.Write(fixture.Clock.LocalNow);
        // The nested "unknown" value must be skipped without upsetting the keys after it, and the
        // plane has no "flytime", which has to come out as 0.
        WriteDocument(fixture, GameDataFile.PrimaryName,
            "{\"ranking\":3,\"last_login_time\":\"" + today + "\",\"unknown\":{\"x\":[1]}," +
            "\"planeList\":[{\"level\":2,\"airportId\":4,\"state\":1,\"flydis\":0.5}]," +
            "\"PlayerInfoList\":[{\"name\":\"captain_1\",\"number\":2500000.7,\"units\":0},{\"name\":\"captain_2\",\"number\":1.5,\"units\":1}]," +
            "\"gold_number\":2500000.5,\"gold_units\":0}");

        GameData d = fixture.NewRecord();
        d.Load();
        SavePlane plane = Assert.Single(d.m_planeList);
        Assert.Equal((2, 4, 1, 0.5f, 0f), (plane.m_level, plane.m_airportId, plane.m_state, plane.m_flydis, plane.m_flytime));
        // A rival's number is rescaled and loses its fraction: 2500000.7 with units 0 becomes 2500
        // with units 1, and 1.5 with units 1 becomes 1.
        Assert.Equal((2500.0, 1), (d.m_playerInfoList[0].m_number.m_number, d.m_playerInfoList[0].m_number.m_units));
        Assert.Equal((1.0, 1), (d.m_playerInfoList[1].m_number.m_number, d.m_playerInfoList[1].m_number.m_units));
        Assert.Equal((2500000.5, 0), (d.m_gold.m_number, d.m_gold.m_units)); // gold is taken without rescaling
        // The document has no "getPlaneCount", and the load still leaves a list of sixty zeros.
        Assert.Equal(60, d.m_getPlaneCount.Count);
        Assert.All(d.m_getPlaneCount, count => Assert.Equal(0, count));
    }

    [Fact]
    public void ASaveWithoutRankingGetsOneGenerated()
    {
        using var fixture = new SaveFixture();
        WriteDocument(fixture, GameDataFile.PrimaryName, "{\"ranking\":0,\"diamond\":7}");
        GameData d = fixture.NewRecord();
        d.Load();
        Assert.Equal(1, fixture.Host.RankingsGenerated);
        // The 7 diamonds show that the document was read; 10500 is the ranking that came from the
        // fixture's host.
        Assert.Equal((7, 10500), (d.m_diamond, d.m_ranking));
        Assert.Null(d.m_userName); // not a new game
    }

    [Fact]
    public void LoadAlwaysEndsWithTheSystemLanguage()
    {
        using var fixture = new SaveFixture();
        WriteDocument(fixture, GameDataFile.PrimaryName, "{\"ranking\":1,\"language\":40}");
        // Set before the load, which is when the host's language replaces the one stored in the
        // document.
        fixture.Host.SystemLanguage = Aerodrome.Config.SystemLanguage.ChineseTraditional;
        GameData d = fixture.NewRecord();
        d.Load();
        Assert.Equal(Aerodrome.Config.SystemLanguage.ChineseTraditional, d.Language);
    }
}
