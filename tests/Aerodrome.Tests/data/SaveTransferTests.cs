/*
 * Exports a record to one line of text, reads it back as a SaveImport and applies that to a
 * running record. Read judges the text and changes nothing; Apply first writes a backup of the
 * running game, then replaces the record and its save files, so the refusal tests look at record
 * and files after both calls. Malformed derives its bad texts mostly from one good export, by
 * cutting it, flipping a bit or resealing edited JSON. Played supplies the record, with statistics
 * and save times one minute behind the fixture's clock.
 */
using System.Text;
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

/// <summary>Export and import of the save text: what comes over whole, and every kind of text that is refused untouched.</summary>
public class SaveTransferTests
{
    /// <summary>
    /// Has to differ from the build's default key, or the OtherKey case would be accepted.
    /// </summary>
    private static readonly byte[] OtherKey = Convert.FromHexString("00112233445566778899AABBCCDDEEFF");

    /// <summary>
    /// The numbers agree with one another: 120 diamonds earned less 78 spent are the 42 that
    /// FilledRecord sets, and the first start, the m_maxLevelTime and the last play day follow in
    /// order, with 4 days played inside the five calendar days they span.
    /// </summary>
    private static GameData Played(SaveFixture fixture)
    {
        GameData d = SaveRoundTripTests.FilledRecord(fixture);
        d.m_offline_time -= 60_000; // saved a minute ago
        d.m_last_login_time = fixture.Clock.LocalNow.AddMinutes(-1);
        PlayerStatistics st = d.m_statistics;
        st.m_goldAway = new BigNumber(512, 3);
        st.m_planesBoughtGold = 40;
        st.m_planesBoughtDiamond = 3;
        st.m_planesBoughtVideo = 5;
        st.m_merges = 77;
        st.m_maxLevelTime = new DateTime(2025, 3, 13, 8, 0, 0);
        st.m_laps = 9001;
        st.m_boxesOpened = 61;
        st.m_videosWatched = 8;
        st.m_diamondsEarned = 120;
        st.m_diamondsSpent = 78;
        st.m_playSeconds = 12345.5;
        st.m_daysPlayed = 4;
        st.m_lastPlayDay = new DateTime(2025, 3, 14);
        st.m_firstStart = new DateTime(2025, 3, 10, 9, 30, 0);
        st.m_history.Add(new GoldSample(29_000_000, 2.5f, 5.25f));
        st.m_history.Add(new GoldSample(29_000_001, 2.75f, 5.5f));
        return d;
    }

    [Fact]
    public void AnExportImportedOnAFreshFolderBringsEveryFieldAndKeepsTheOldSaveAsABackup()
    {
        using var home = new SaveFixture();
        GameData original = Played(home);
        string line = new SaveTransfer(home.File).Export(original);
        Assert.DoesNotContain('\n', line);

        // This clock runs an hour ahead of the exporting one, so save times stamped here differ
        // from those in the export.
        using var elsewhere = new SaveFixture(home.Clock.LocalNow.AddHours(1));
        GameData running = elsewhere.NewRecord();
        elsewhere.File.Load(running); // a new game on the fresh folder
        string before = RecordSnapshot.Of(running);
        var transfer = new SaveTransfer(elsewhere.File);

        SaveImport import = transfer.Read(line);
        Assert.True(import.Accepted, import.Reason);
        Assert.Equal(RecordSnapshot.Of(original), RecordSnapshot.Of(import.Record!));
        Assert.Equal((original.m_userName, 23, original.m_last_login_time), (import.PlayerName, import.PlaneLevel, import.LastPlayed));
        Assert.Equal(before, RecordSnapshot.Of(running)); // reading alone changes nothing

        Assert.True(transfer.Apply(import, running, out string? backup, out _));
        // Read from the folder again, to show that Apply wrote the save files and did not just
        // change the running record.
        GameData reloaded = elsewhere.NewRecord();
        elsewhere.File.Load(reloaded);
        foreach (GameData after in new[] { running, reloaded })
        {
            string[] expected = Lines(original);
            string[] actual = Lines(after);
            // The save times are this machine's: the import's time away is not credited again.
            Assert.Equal(Without(expected, "offline=", "login="), Without(actual, "offline=", "login="));
        }

        Assert.StartsWith(SaveTransfer.BackupFilePrefix, backup);
        GameData old = elsewhere.NewRecord();
        // SaveDocumentReader is called directly here, without GameDataFile.Load around it, so the
        // test itself gives the record the zero counts that a load would leave in it.
        old.m_getPlaneCount.AddRange(new int[GameDataFile.PlaneCountSlots]);
        using var document = SaveEnvelope.Open(File.ReadAllText(elsewhere.Folder.File(backup!)), SaveKeySetting.BuildDefault);
        SaveDocumentReader.Read(document.RootElement, old);
        Assert.Equal(Without(before.Split('\n'), "offline=", "login="), Without(Lines(old), "offline=", "login="));
    }

    /// <summary>
    /// Goes through the checks from the outside in: no text, damaged text, another key, a sealed
    /// document that is no save, and a save whose values cannot be. The rows hold only strings and
    /// enum values, so they stay usable after the fixtures are disposed on return.
    /// </summary>
    public static TheoryData<string, SaveImportRefusal> Malformed()
    {
        using var fixture = new SaveFixture();
        GameData d = Played(fixture);
        string line = new SaveTransfer(fixture.File).Export(d);
        // The same document as a save file holds it, without tag or checksum, so its damage has to
        // be noticed without a checksum to compare.
        string bare = SaveEnvelope.Seal(SaveDocumentWriter.Write(d), SaveKeySetting.BuildDefault);

        // Changes one character and keeps the length: at 'A' (65), bit 0 gives '@' (64), which is
        // no Base64 character, and bit 1 gives 'C' (67), which is.
        string Flip(string text, int at, int bit)
        {
            var chars = text.ToCharArray();
            chars[at] = (char)(chars[at] ^ (1 << bit));
            return new string(chars);
        }

        string Sealed(string json) => SaveTransfer.Tag + SealAndCheck(json);
        // Seals the edited JSON again with a fitting checksum, so that its content is the reason
        // for the refusal and not damage. Without the Contains check, an edit that no longer
        // matched would leave the JSON as it was and pass a good save off as a bad one.
        string Edited(string from, string to)
        {
            string json = Encoding.UTF8.GetString(SaveDocumentWriter.Write(d));
            Assert.Contains(from, json);
            return Sealed(json.Replace(from, to, StringComparison.Ordinal));
        }

        using var keyed = new SaveFixture(key: OtherKey);
        string otherKey = new SaveTransfer(keyed.File).Export(Played(keyed));

        // line[..^1] cuts the last checksum digit, and the flip at line.Length - 2 changes one.
        // The airport edit puts both planes on airport 1. The offline_time edit sets a 9 before
        // the existing digits, which turns a 13-digit millisecond time into a 14-digit one, far in
        // the future.
        return new TheoryData<string, SaveImportRefusal>
        {
            { "", SaveImportRefusal.Empty },
            { " \r\n\t ", SaveImportRefusal.Empty },
            { line[..(line.Length / 2)], SaveImportRefusal.Damaged },
            { line[..^1], SaveImportRefusal.Damaged },
            { bare[..^8], SaveImportRefusal.Damaged },
            { Flip(line, SaveTransfer.Tag.Length + 40, 0), SaveImportRefusal.Damaged },
            { Flip(line, line.Length / 2, 1), SaveImportRefusal.Damaged },
            { Flip(line, line.Length - 2, 0), SaveImportRefusal.Damaged },
            { Flip(bare, bare.Length / 3, 0), SaveImportRefusal.Damaged },
            { "not a save at all", SaveImportRefusal.Damaged },
            { otherKey, SaveImportRefusal.OtherKey },
            { Sealed("[1,2,3]"), SaveImportRefusal.NotASave },
            { Sealed("{\"username\":\"x\"}"), SaveImportRefusal.NotASave },
            { Edited("\"diamond\":42", "\"diamond\":\"42\""), SaveImportRefusal.NotASave },
            { Edited("\"planeMaxLevel\":23", "\"planeMaxLevel\":999"), SaveImportRefusal.ImpossibleValues },
            { Edited("\"userLevel\":17", "\"userLevel\":0"), SaveImportRefusal.ImpossibleValues },
            { Edited("\"diamond\":42", "\"diamond\":-5"), SaveImportRefusal.ImpossibleValues },
            { Edited("\"gold_units\":7", "\"gold_units\":-1"), SaveImportRefusal.ImpossibleValues },
            { Edited("\"airportId\":7", "\"airportId\":1"), SaveImportRefusal.ImpossibleValues },
            { Edited("\"stats_merges\":77", "\"stats_merges\":-77"), SaveImportRefusal.ImpossibleValues },
            { Edited("\"offline_time\":", "\"offline_time\":9"), SaveImportRefusal.ImpossibleValues },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedImportIsRefusedAndChangesNeitherTheRecordNorTheFiles(string text, SaveImportRefusal refusal)
    {
        using var fixture = new SaveFixture();
        GameData running = Played(fixture);
        // Saved first, so that there are files which a refused import could harm.
        Assert.True(fixture.File.TrySave(running));
        string snapshot = RecordSnapshot.Of(running);
        byte[] primary = fixture.Bytes(GameDataFile.PrimaryName);
        var transfer = new SaveTransfer(fixture.File);

        SaveImport import = transfer.Read(text);

        Assert.Equal(refusal, import.Refusal);
        Assert.False(import.Accepted);
        // Apply is called in spite of the refusal: it must turn the import down by itself and hand
        // on the same reason.
        Assert.False(transfer.Apply(import, running, out _, out SaveImportRefusal applied));
        Assert.Equal(refusal, applied);
        Assert.Equal(snapshot, RecordSnapshot.Of(running));
        Assert.Equal(primary, fixture.Bytes(GameDataFile.PrimaryName));
        // The two files are the primary and the backup copy of the save; a third would mean that a
        // refused import had already written its own backup.
        Assert.Equal(2, Directory.GetFiles(fixture.Folder.Path).Length);
    }

    [Fact]
    public void AnExportUnderTheDefaultKeyImportsWhereAnotherKeyIsInUse()
    {
        using var plain = new SaveFixture();
        string line = new SaveTransfer(plain.File).Export(Played(plain));
        using var keyed = new SaveFixture();
        // OtherKey is the key in use and the build's default is listed as a further one to try,
        // which is what lets the text open. The reverse, a text under OtherKey where the default
        // is in use, is refused in Malformed.
        var choice = new SaveKeyChoice(OtherKey, "the settings file", [(SaveKeySetting.BuildSource, SaveKeySetting.BuildDefault)]);
        var file = new GameDataFile(keyed.Files, choice, keyed.Clock, keyed.Random, keyed.Host, new FileNoticeQueue(), backgroundWrites: false);

        Assert.True(new SaveTransfer(file).Read(line).Accepted);
    }

    [Fact]
    public void ABackupThatCannotBeWrittenRefusesTheImportAndKeepsTheRecord()
    {
        using var fixture = new SaveFixture();
        GameData running = Played(fixture);
        var transfer = new SaveTransfer(fixture.File);
        SaveImport import = transfer.Read(transfer.Export(SaveRoundTripTests.FilledRecord(fixture)));
        // Makes the running record differ from the import, so that a partly applied import would
        // show in the snapshot.
        running.m_userName = "still me";
        string snapshot = RecordSnapshot.Of(running);
        // Replaced only after Read has accepted the text, so the failure strikes when Apply
        // creates the backup. The record must still be untouched then, which requires the backup
        // to come before any change to it.
        fixture.Files.CreateFile = _ => throw new IOException("No space left on device");

        Assert.False(transfer.Apply(import, running, out _, out SaveImportRefusal refusal));
        Assert.Equal(SaveImportRefusal.BackupFailed, refusal);
        Assert.Equal(snapshot, RecordSnapshot.Of(running));
    }

    /// <summary>
    /// Accepted are the prefix, a date and a time, with or without a counter. The right prefix is
    /// not enough: an empty middle, a path separator or a further extension after .txt is refused.
    /// </summary>
    [Theory]
    [InlineData("aerodrome-save-20250314-150926.txt", true)]
    [InlineData("aerodrome-save-20250314-150926-2.txt", true)]
    [InlineData("data.dat", false)]
    [InlineData("aerodrome-save-.txt", false)]
    [InlineData("aerodrome-save-../../etc/passwd.txt", false)]
    [InlineData("aerodrome-save-2025/../x.txt", false)]
    [InlineData("aerodrome-save-20250314.txt.exe", false)]
    public void OnlyTheGamesOwnExportNamesAreRead(string name, bool taken) =>
        Assert.Equal(taken, SaveTransfer.IsExportName(name));

    [Fact]
    public void SaveToFileWritesADatedExportThatLoadFromFileFindsAsTheNewest()
    {
        using var fixture = new SaveFixture();
        var transfer = new SaveTransfer(fixture.File);
        Assert.Null(transfer.NewestExportFile());
        // With no export in the folder the name is null, and ReadFile answers with the same
        // refusal as for empty text.
        Assert.Equal(SaveImportRefusal.Empty, transfer.ReadFile(transfer.NewestExportFile()).Refusal);

        GameData d = Played(fixture);
        string first = transfer.ExportToFile(d, out _)!;
        d.m_userName = "later";
        // Five seconds give the second export a later stamp, 150931 after 150926, so the two do
        // not compete for one name and the newest is clear.
        fixture.Clock.LocalNow = fixture.Clock.LocalNow.AddSeconds(5);
        d.m_last_login_time = fixture.Clock.LocalNow.AddSeconds(-1);
        string second = transfer.ExportToFile(d, out _)!;

        Assert.Equal("aerodrome-save-20250314-150926.txt", first);
        Assert.Equal(second, transfer.NewestExportFile());
        Assert.Equal("later", transfer.ReadFile(second).PlayerName);
    }

    /// <summary>
    /// Appends a colon and the first four bytes of the SHA-256 of the sealed text, as eight
    /// lower-case hex digits; the tag is not part of the hash. This has to match the check in
    /// SaveTransfer, or the cases about content would be refused as damaged instead.
    /// </summary>
    private static string SealAndCheck(string json)
    {
        // An export line around any document, sealed and checked as an export is.
        string sealedText = SaveEnvelope.Seal(Encoding.UTF8.GetBytes(json), SaveKeySetting.BuildDefault);
        byte[] hash = System.Security.Cryptography.SHA256.HashData(Encoding.ASCII.GetBytes(sealedText));
        return sealedText + ":" + Convert.ToHexStringLower(hash.AsSpan(0, 4));
    }

    private static string[] Lines(GameData d) => RecordSnapshot.Of(d).Split('\n');

    /// <summary>
    /// Drops the snapshot lines that start with one of the prefixes and keeps the rest in order, so
    /// two records can be compared apart from their save times.
    /// </summary>
    private static string[] Without(string[] lines, params string[] prefixes) =>
        lines.Where(l => !prefixes.Any(p => l.StartsWith(p, StringComparison.Ordinal))).ToArray();
}
