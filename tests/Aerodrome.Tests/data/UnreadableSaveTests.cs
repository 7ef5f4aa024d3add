/*
 * Puts a save into a folder, then spoils the files, changes the key setting or replaces a file
 * function, and loads through a new DataModule over the same folder. The nested Folder holds what
 * those modules share: the directory and a fixed clock, whose time appears in the names of the
 * files set aside. Replacements for ReadFile and MoveFile go in after a module is built and before
 * its Load. Most tests save again after the load, because the next save is what would overwrite an
 * unreadable file still in its place.
 */
using System.Text;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

/// <summary>
/// Saves the game cannot read are never overwritten: the loader moves them aside under a dated name, says why
/// in the log (a key that does not open the save apart from a damaged file), and tells the player.
/// </summary>
public class UnreadableSaveTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private const string OtherKey = "00112233445566778899aabbccddeeff";
    private const string SettingsKey = "ffeeddccbbaa99887766554433221100";

    /// <summary>A data module over a folder: a save written under one key setting, loaded under another.</summary>
    private sealed class Folder : IDisposable
    {
        public TestFolder Path { get; } = new();
        public FixedClock Clock { get; } = new(new DateTime(2025, 3, 14, 15, 9, 26));

        /// <summary>
        /// Each call gives a module that knows nothing of the one before, like a new start of the
        /// game. Environment answers for the save key variable alone, with null for unset, so
        /// variables of the machine running the test have no influence.
        /// </summary>
        public DataModule Module(string? variable = null) => new(new DataModuleOptions
        {
            DataFolder = Path.Path,
            Clock = Clock,
            Random = new ScriptedRandom(),
            Tables = () => DataTables.LoadFrom(new SampleConfig().Database()),
            SystemLanguage = () => Aerodrome.Config.SystemLanguage.English,
            Environment = name => name == SaveKeySetting.EnvironmentVariable ? variable : null,
        });

        /// <summary>
        /// Encoding.GetBytes adds no byte order mark, so its bytes are put in front by hand when
        /// asked for.
        /// </summary>
        public void WriteSettings(string text, bool byteOrderMark = false) =>
            File.WriteAllBytes(Path.File(SaveKeySetting.SettingsFileName),
                (byteOrderMark ? "\uFEFF"u8.ToArray() : []).Concat(Encoding.UTF8.GetBytes(text)).ToArray());

        /// <summary>
        /// GetFiles promises no order, so the names are sorted ordinally and tests can compare them
        /// with a fixed list.
        /// </summary>
        public string[] SetAside() =>
            Directory.GetFiles(Path.Path, "*-unreadable-*").Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

        public void Dispose() => Path.Dispose();
    }

    /// <summary>
    /// Loads before it saves, as a game does, and leaves a save under the key that the variable
    /// selects, or under the settings file's or the build's key when there is no variable.
    /// </summary>
    private static DataModule SaveDiamonds(Folder folder, int diamonds, string? variable = null)
    {
        DataModule module = folder.Module(variable);
        module.Load();
        module.Game_data().Diamond = diamonds;
        Assert.True(module.SaveNow());
        return module;
    }

    [Theory]
    [InlineData("the variable names another key", "variable", "opens with the build's key, but the variable AERODROME_SAVE_KEY is in use")]
    [InlineData("the save was written under a variable now gone", "unset", "neither file opens with the build's key: they were written with another key")]
    [InlineData("the settings key changed", "settings", "opens with the build's key, but \"saveKey\" of settings.json is in use")]
    public void AKeyThatDoesNotOpenTheSaveIsReportedAsTheKeyAndTheFilesAreKept(string situation, string change, string reason)
    {
        using var folder = new Folder();
        // Only "unset" writes the save under OtherKey. The other two write it under the build's
        // key and change the key afterwards, which is why their log line can say that the build's
        // key opens it, while "unset" can report no more than that some other key was used.
        string? before = change == "unset" ? OtherKey : null;
        SaveDiamonds(folder, 41, before);
        byte[] saved = File.ReadAllBytes(folder.Path.File(GameDataFile.PrimaryName));
        if (change == "settings")
        {
            folder.WriteSettings("{\"saveKey\":\"" + SettingsKey + "\"}");
        }

        using var log = new GameLogCapture();
        DataModule module = folder.Module(change == "variable" ? OtherKey : null);
        module.Load();

        Assert.Equal(0, module.Game_data().Diamond);
        Assert.Contains(log.ErrorLines, line => line.Contains(reason, StringComparison.Ordinal));
        // The log may say where a key comes from but must not show it; case is ignored because hex
        // digits can be written either way.
        Assert.DoesNotContain(log.All, line => line.Contains(OtherKey, StringComparison.OrdinalIgnoreCase));
        Assert.True(module.Notices.TryTake(out FileNotice notice), situation);
        Assert.Equal(new FileNotice(FileNoticeKind.SaveKeyWrong, folder.Path.Path), notice);

        Assert.True(module.SaveNow());
        Assert.Equal(["data-unreadable-20250314-150926.dat", "data_bak-unreadable-20250314-150926.dat"], folder.SetAside());
        // The bytes are kept exactly, so the set-aside file can still be opened with the right
        // key.
        Assert.Equal(saved, File.ReadAllBytes(folder.Path.File("data-unreadable-20250314-150926.dat")));
    }

    [Fact]
    public void ASettingsFileWithAByteOrderMarkStillGivesItsKey()
    {
        using var folder = new Folder();
        folder.WriteSettings("{\"saveKey\":\"" + SettingsKey + "\"}", byteOrderMark: true);
        SaveDiamonds(folder, 41);

        DataModule module = folder.Module();
        module.Load();
        Assert.Equal(41, module.Game_data().Diamond);
        Assert.Empty(folder.SetAside());
        // Loading 41 diamonds would also work if both modules had ignored the settings file and
        // used the build's key. Deciphering the file with SettingsKey itself rules that out.
        string sealedWith = Encoding.UTF8.GetString(XXTEAUtils.Decrypt(
            Convert.FromBase64String(File.ReadAllText(folder.Path.File(GameDataFile.PrimaryName))), Convert.FromHexString(SettingsKey))!);
        Assert.Contains("\"diamond\":41", sealedWith);
    }

    /// <summary>
    /// The test picks its steps from the words of the first column, by how it starts, how it ends
    /// and whether it contains "unreadable", so a reworded row may silently do something else.
    /// "Damaged" changes the bytes on disk; "unreadable" makes the read throw.
    /// </summary>
    public static TheoryData<string, FileNoticeKind?, int> BadFiles => new()
    {
        // what is wrong, the notice (none when a good file remains), the diamonds loaded
        { "both damaged", FileNoticeKind.SaveUnreadable, 0 },
        { "both unreadable", FileNoticeKind.SaveUnreadable, 0 },
        { "primary unreadable", null, 41 },
        { "primary damaged, backup missing", FileNoticeKind.SaveUnreadable, 0 },
        { "backup damaged", null, 41 },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AnUnreadableFileIsMovedAsideBeforeAnythingCanOverwriteIt(string bad, FileNoticeKind? notice, int diamonds)
    {
        using var folder = new Folder();
        SaveDiamonds(folder, 41);
        string primary = folder.Path.File(GameDataFile.PrimaryName);
        string backup = folder.Path.File(GameDataFile.BackupName);
        var damaged = new Dictionary<string, byte[]>();
        void Damage(string path)
        {
            byte[] bytes = File.ReadAllBytes(path);
            // No longer Base64, whatever character stood there: the file reads as damaged, not as sealed under
            // another key (a changed letter would still be Base64, and two files that both fail to decipher
            // are taken for another key).
            bytes[bytes.Length / 2] = (byte)'*';
            File.WriteAllBytes(path, bytes);
            // Kept under the name without its extension, from which the set-aside name is built
            // below.
            damaged[System.IO.Path.GetFileNameWithoutExtension(path)] = bytes;
        }

        if (bad.StartsWith("both damaged", StringComparison.Ordinal) || bad.StartsWith("primary damaged", StringComparison.Ordinal))
        {
            Damage(primary);
        }

        if (bad.StartsWith("both damaged", StringComparison.Ordinal) || bad.StartsWith("backup damaged", StringComparison.Ordinal))
        {
            Damage(backup);
        }

        if (bad.EndsWith("backup missing", StringComparison.Ordinal))
        {
            File.Delete(backup);
        }

        DataModule module = folder.Module();
        if (bad.Contains("unreadable", StringComparison.Ordinal))
        {
            string refused = bad.StartsWith("both", StringComparison.Ordinal) ? "" : primary;
            // For "both unreadable" each read throws. For "primary unreadable" only a path ending
            // in the primary name does, and the backup is read from disk as usual and supplies the
            // 41 diamonds.
            module.Files.ReadFile = path => refused.Length == 0 || path.EndsWith(GameDataFile.PrimaryName, StringComparison.Ordinal)
                ? throw new UnauthorizedAccessException("Access to the path is denied.")
                : File.ReadAllBytes(path);
        }

        using var log = new GameLogCapture();
        module.Load();
        Assert.Equal(diamonds, module.Game_data().Diamond);
        Assert.Equal(notice, module.Notices.TryTake(out FileNotice shown) ? shown.Kind : null);
        Assert.Contains(log.ErrorLines, line => line.Contains("it is kept as ", StringComparison.Ordinal));

        // Reading works again from here on, while the damaged or refused files should already be
        // out of the way of the save that follows.
        module.Files.ReadFile = File.ReadAllBytes;
        Assert.True(module.SaveNow());
        string[] aside = folder.SetAside();
        Assert.NotEmpty(aside);
        // Empty in the "unreadable" rows, where no bytes were changed; there the check that
        // something was set aside has to do.
        foreach ((string stem, byte[] bytes) in damaged)
        {
            Assert.Equal(bytes, File.ReadAllBytes(folder.Path.File(stem + "-unreadable-20250314-150926.dat")));
        }
    }

    /// <summary>
    /// The fixed clock gives both rounds the same stamp, so the second would replace the first
    /// round's file if the name did not get a counter.
    /// </summary>
    [Fact]
    public void ASecondSetAsideOnTheSameSecondGetsItsOwnName()
    {
        using var folder = new Folder();
        for (int round = 0; round < 2; round++)
        {
            File.WriteAllText(folder.Path.File(GameDataFile.PrimaryName), "not a save");
            using var log = new GameLogCapture();
            folder.Module().Load();
        }

        // The name with the counter comes first because '-' sorts before '.' in ordinal order.
        Assert.Equal(["data-unreadable-20250314-150926-1.dat", "data-unreadable-20250314-150926.dat"], folder.SetAside());
    }

    [Fact]
    public void WhenAnUnreadableSaveCannotBeMovedAsideNothingIsSavedOverIt()
    {
        using var folder = new Folder();
        File.WriteAllText(folder.Path.File(GameDataFile.PrimaryName), "not a save");
        DataModule module = folder.Module();
        module.Files.MoveFile = (_, _) => throw new IOException("Read-only file system");
        using var log = new GameLogCapture();
        module.Load();

        Assert.False(module.SaveNow());
        // Asked twice, because one refused save must not clear the way for the next to overwrite
        // the file.
        Assert.False(module.SaveNow());
        Assert.Equal("not a save", File.ReadAllText(folder.Path.File(GameDataFile.PrimaryName)));
        Assert.Contains(log.ErrorLines, line => line.Contains("saves are off for this run", StringComparison.Ordinal));
        var kinds = new List<FileNoticeKind>();
        // Takes notices until the queue is empty, so the list below also proves that two refused
        // saves produced a single SaveFailed, after the notice from the load.
        while (module.Notices.TryTake(out FileNotice notice))
        {
            kinds.Add(notice.Kind);
        }

        Assert.Equal([FileNoticeKind.SaveUnreadable, FileNoticeKind.SaveFailed], kinds);
    }
}
