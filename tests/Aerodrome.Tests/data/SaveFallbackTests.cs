/*
 * Checks which save a load takes when the files disagree or are damaged. A good primary and backup
 * are written first, then one or both are spoiled or replaced, and a new record is loaded from the
 * same folder. An unusable primary must give the backup whole, two unusable files must give a new
 * game, and a backup with a later save time must win over a readable primary. Whole records are
 * compared through RecordSnapshot, so a single field left over from a refused file fails the test.
 */
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class SaveFallbackTests
{
    /// <summary>
    /// One TrySave writes both files, so the backup holds this same record when a test later spoils
    /// the primary. The returned object is separate from the one that gets loaded and serves as the
    /// expected value.
    /// </summary>
    private static GameData SavedWithDiamonds(SaveFixture fixture, int diamonds)
    {
        GameData d = SaveRoundTripTests.FilledRecord(fixture);
        d.m_diamond = diamonds;
        Assert.True(fixture.File.TrySave(d));
        return d;
    }

    [Fact]
    public void FirstStartIsANewGame()
    {
        using var fixture = new SaveFixture();
        GameData d = fixture.NewRecord();
        Assert.True(d.IsFirstRun);

        // The capture covers the load alone, so these log checks see nothing from the later save.
        using (var log = new GameLogCapture())
        {
            d.Load();
            Assert.Empty(log.ErrorLines); // no files yet is no fault
            Assert.Contains("save file data.dat is not there", log.InfoLines);
            Assert.Contains("save file data_bak.dat is not there", log.InfoLines);
        }

        Assert.Matches("^captain_[0-9]{5}$", d.m_userName);
        // The name pattern shows only five digits; the scripted random source also records the
        // requested range, which pins down where they were drawn from.
        Assert.Contains((10000, 90000), fixture.Random.IntRanges);
        Assert.Equal([0, 0, 0, 0, 0], d.m_buyPlaneList);
        Assert.Equal(1, fixture.Host.RankingsGenerated);
        Assert.Equal(fixture.Clock.LocalNow, d.m_last_login_time);
        Assert.Equal((60000.0, 0, 60000.0, 0), (d.m_gold.number, d.m_gold.units, d.m_allgold.number, d.m_allgold.units));
        // Loading a new game does not end the first run; the save below does.
        Assert.True(d.IsFirstRun);

        d.Save();
        Assert.False(d.IsFirstRun);
    }

    /// <summary>
    /// Each row pairs a label with the text of the primary file. The rows go from outside in:
    /// Base64, length, key, JSON, then the type of single fields. Ten zero bytes are valid Base64
    /// but not a whole number of four-byte words, as 10 = 2 * 4 + 2. 4294967296 is 2^32, which
    /// would wrap to 0 if it were cut to 32 bits instead of refused. Several rows put a good
    /// diamond value before the bad field, so a partial load would show.
    /// </summary>
    public static TheoryData<string, string> BrokenPrimaries => new()
    {
        { "missing", "" },
        { "not Base64", "@@@ not base64 @@@" },
        { "empty", "" },
        { "length not a multiple of four", Convert.ToBase64String(new byte[10]) },
        { "wrong key", SaveEnvelope.Seal("{\"diamond\":1}"u8.ToArray(), new byte[16]) },
        { "not JSON", SaveEnvelope.Seal("{\"diamond\":"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "not UTF-8", SaveEnvelope.Seal([0x7b, 0xff, 0xfe, 0x7d], SaveKeySetting.BuildDefault) },
        { "not an object", SaveEnvelope.Seal("[1,2]"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "text for a number", SaveEnvelope.Seal("{\"diamond\":\"7\"}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "fraction for an integer", SaveEnvelope.Seal("{\"diamond\":1,\"userLevel\":2.5}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "integer beyond 32 bits", SaveEnvelope.Seal("{\"diamond\":4294967296}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "bad date", SaveEnvelope.Seal("{\"diamond\":1,\"last_login_time\":\"13/45/2025\"}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "boolean for audio", SaveEnvelope.Seal("{\"audio_open\":true}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "plane lacking flydis", SaveEnvelope.Seal("{\"planeList\":[{\"level\":1,\"airportId\":1,\"state\":0}]}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "list of wrong items", SaveEnvelope.Seal("{\"diamond\":3,\"dayMissionList\":[\"101\",5]}"u8.ToArray(), SaveKeySetting.BuildDefault) },
        { "object for a list", SaveEnvelope.Seal("{\"buyPlaneList\":{}}"u8.ToArray(), SaveKeySetting.BuildDefault) },
    };

    [Theory]
    [MemberData(nameof(BrokenPrimaries))]
    public void ABrokenPrimaryFallsBackToTheBackupWhole(string damage, string primaryText)
    {
        using var fixture = new SaveFixture();
        GameData good = SavedWithDiamonds(fixture, 77);
        string primary = fixture.Folder.File(GameDataFile.PrimaryName);
        // The label decides here because the rows for a missing and an empty file carry the same
        // text.
        if (damage == "missing")
        {
            File.Delete(primary);
        }
        else
        {
            File.WriteAllText(primary, primaryText);
        }

        GameData d = fixture.NewRecord();
        // A value that neither file holds: if the load left the field alone, -1 would remain
        // instead of the expected 77.
        d.m_diamond = -1;
        d.Load();
        Assert.Equal(RecordSnapshot.Of(good), RecordSnapshot.Of(d));
    }

    [Fact]
    public void AWrongTypeLateInTheDocumentLeavesNothingHalfLoaded()
    {
        using var fixture = new SaveFixture();
        GameData good = SavedWithDiamonds(fixture, 77);
        // Taken from the fixture's clock, so the date is valid and the text given for sound_open
        // is what makes the document unusable.
        string today = SaveDateText.Write(fixture.Clock.LocalNow);
        // The bad field comes last, after well-formed values. If they were applied as they were
        // read, the record would show 999 diamonds and no planes instead of the backup's 77.
        SaveRoundTripTests.WriteDocument(fixture, GameDataFile.PrimaryName,
            "{\"ranking\":5,\"last_login_time\":\"" + today + "\",\"diamond\":999,\"gold_number\":1,\"planeList\":[],\"sound_open\":\"yes\"}");

        GameData d = fixture.NewRecord();
        d.Load();
        Assert.Equal(RecordSnapshot.Of(good), RecordSnapshot.Of(d)); // the backup, untouched by the refused primary
    }

    [Fact]
    public void BothBrokenStartsANewGameOverTheRecordInMemory()
    {
        using var fixture = new SaveFixture();
        File.WriteAllText(fixture.Folder.File(GameDataFile.PrimaryName), "garbage");
        // The backup deciphers and parses, and fails only on userLevel; the check for 0 diamonds
        // proves that its 5 was not kept.
        SaveRoundTripTests.WriteDocument(fixture, GameDataFile.BackupName, "{\"diamond\":5,\"userLevel\":\"x\"}");

        GameData d = fixture.NewRecord();
        d.Load();
        Assert.Equal(0, d.m_diamond);
        Assert.Equal(1, d.m_userLevel);
        Assert.StartsWith("captain_", d.m_userName);
        Assert.Equal(1, fixture.Host.RankingsGenerated);
        Assert.True(d.IsFirstRun); // both unreadable files were moved aside
    }

    [Fact]
    public void ANewerBackupWinsOverAnOlderPrimary()
    {
        // A save whose second step failed leaves the backup newer: it holds the later save time, so it is taken.
        using var fixture = new SaveFixture();
        // Writes both files with 1 diamond; the backup alone is then replaced below.
        SavedWithDiamonds(fixture, 1);
        GameData newer = SaveRoundTripTests.FilledRecord(fixture);
        newer.m_diamond = 2;
        newer.m_offline_time += 1000;
        // Written through the file manager because TrySave would replace the primary as well. The
        // primary stays readable, so the later save time decides, not damage.
        fixture.Files.TryWrite(GameDataFile.BackupName, System.Text.Encoding.UTF8.GetBytes(
            SaveEnvelope.Seal(SaveDocumentWriter.Write(newer), SaveKeySetting.BuildDefault)), out _);

        GameData d = fixture.NewRecord();
        d.Load();
        Assert.Equal(2, d.m_diamond);
    }
}
