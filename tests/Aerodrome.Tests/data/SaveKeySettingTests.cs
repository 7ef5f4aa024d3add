/*
 * Checks where the save key comes from and what a different key does to a save.
 * SaveKeySetting.Resolve tries the environment variable, then the settings file in the data
 * folder, then the build key, and an unusable value falls through to the next source. The last
 * test carries a chosen key through GameDataFile to show that a save opens only under the key that
 * sealed it.
 */
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class SaveKeySettingTests
{
    /// <summary>
    /// Each constant is 32 hex digits, so 16 bytes, and the two differ so that the result reveals
    /// which source won.
    /// </summary>
    private const string EnvironmentKey = "00112233445566778899aabbccddeeff";
    private const string FileKey = "ffeeddccbbaa99887766554433221100";

    /// <summary>
    /// The two unusable variables fail for different reasons: the sentence has the right length of
    /// 32 characters but is not hex, while 0011 is hex but gives only 2 bytes.
    /// </summary>
    [Theory]
    [InlineData(null, null, "build")]
    [InlineData(EnvironmentKey, null, "environment")]
    [InlineData(null, FileKey, "file")]
    [InlineData(EnvironmentKey, FileKey, "environment")]
    [InlineData("not hex at all, thirty-two chars", FileKey, "file")]
    [InlineData("0011", null, "build")]
    public void TheVariableComesFirstThenTheSettingsFileThenTheBuildKey(string? variable, string? fileKey, string expected)
    {
        using var folder = new TestFolder();
        if (fileKey != null)
        {
            File.WriteAllText(folder.File(SaveKeySetting.SettingsFileName), "{\"other\":1,\"saveKey\":\"" + fileKey + "\"}");
        }

        using var log = new GameLogCapture();
        // The lookup is passed in as a function, so the test leaves the process environment alone.
        byte[] key = SaveKeySetting.Resolve(folder.Path, name => name == SaveKeySetting.EnvironmentVariable ? variable : null);
        byte[] wanted = expected switch
        {
            "environment" => Convert.FromHexString(EnvironmentKey),
            "file" => Convert.FromHexString(FileKey),
            _ => SaveKeySetting.BuildDefault,
        };
        Assert.Equal(wanted, key);
        Assert.Equal(16, key.Length);
        // Neither the key in use nor the raw variable, even a rejected one, may reach the log.
        // With no variable set, a control character is searched for instead.
        foreach (string line in log.All)
        {
            Assert.DoesNotContain(Convert.ToHexString(key), line, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(variable ?? "\u0001", line);
        }
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1]")]
    [InlineData("{\"saveKey\":5}")]
    public void AnUnusableSettingsFileLeavesTheBuildKey(string settings)
    {
        using var folder = new TestFolder();
        File.WriteAllText(folder.File(SaveKeySetting.SettingsFileName), settings);
        using var log = new GameLogCapture();
        Assert.Equal(SaveKeySetting.BuildDefault, SaveKeySetting.Resolve(folder.Path, _ => null));
        Assert.NotEmpty(log.ErrorLines); // the player meant to set something: the log says why it did not take
    }

    [Fact]
    public void ASaveUnderAnotherKeyIsUnreadableWithTheBuildKey()
    {
        byte[] custom = Convert.FromHexString(EnvironmentKey);
        using var fixture = new SaveFixture(key: custom);
        GameData d = fixture.NewRecord();
        d.m_diamond = 31;
        Assert.True(fixture.File.TrySave(d));

        // This load must come first: it proves the files are good, and a load that can read
        // neither file moves both aside.
        GameData again = fixture.NewRecord();
        again.Load();
        Assert.Equal(31, again.m_diamond);

        // Everything but the key is shared with the fixture, so the key alone explains the new
        // game.
        var withBuildKey = new GameData(new GameDataFile(fixture.Files, SaveKeySetting.BuildDefault, fixture.Clock, fixture.Random, fixture.Host));
        using (new GameLogCapture())
        {
            withBuildKey.Load();
        }

        Assert.Equal(0, withBuildKey.m_diamond);
        Assert.StartsWith("captain_", withBuildKey.m_userName);
    }
}
