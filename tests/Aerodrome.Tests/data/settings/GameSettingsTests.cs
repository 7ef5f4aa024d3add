/*
 * Checks how GameSettings reads its JSON file from a folder, announces changes and writes itself
 * back. A typical test puts a file in a temporary folder, calls Load, changes or saves, then looks
 * at the file or loads it again in place of a restart. The rules kept are that a wrong entry alone
 * falls back to its default, that entries the settings do not know survive a save, and that a file
 * which is not a JSON object is left as it is.
 */
using System.Text.Json.Nodes;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class GameSettingsTests
{
    /// <summary>
    /// Members without the enclosing braces, so that a test can join its own entries to them.
    /// AssertUnknownKept parses the same text as what must still be there after a save.
    /// </summary>
    private const string Unknown = "\"saveKey\":\"00112233445566778899aabbccddeeff\",\"storePage\":\"https://example.org/a\","
        + "\"later\":{\"nested\":[1,2,{\"x\":true}]}";

    [Fact]
    public void WithoutAFileEveryEntryHasItsDefaultAndNothingIsLogged()
    {
        using var folder = new TestFolder();
        using var log = new GameLogCapture();
        var settings = GameSettings.Load(folder.Path);
        AssertDefaults(settings);
        Assert.Empty(log.All);
    }

    [Fact]
    public void ChoicesSurviveARestartAndUnknownEntriesAreKept()
    {
        using var folder = new TestFolder();
        // The byte order mark is written by hand, as WriteAllText adds none by default; Load has
        // to accept it.
        File.WriteAllText(folder.File(GameSettings.FileName), "\uFEFF{" + Unknown + ",\"musicVolume\":40}");
        var settings = GameSettings.Load(folder.Path);
        Assert.Equal(40, settings.MusicVolume);
        settings.Notation = AmountNotation.Engineering;
        settings.MusicVolume = 25;
        settings.EffectsVolume = 0;
        settings.ReducedMotion = true;
        settings.LevelNumbersOnHover = true;
        settings.HighContrast = true;
        settings.FullScreen = true;
        settings.PauseWhenUnfocused = true;
        // A negative x is a valid place, as on a screen left of the main one, and must not be
        // treated as a wrong entry.
        settings.Window = new WindowPlacement(-1200, 30, 540, 960);
        settings.Language = "zh";
        Assert.True(settings.Save());
        Assert.False(File.Exists(folder.File(GameSettings.FileName + ".tmp")));

        var again = GameSettings.Load(folder.Path);
        Assert.Equal(
            (AmountNotation.Engineering, 25, 0, true, true, true, true, true, new WindowPlacement(-1200, 30, 540, 960)),
            (again.Notation, again.MusicVolume, again.EffectsVolume, again.ReducedMotion, again.LevelNumbersOnHover,
                again.HighContrast, again.FullScreen, again.PauseWhenUnfocused, again.Window));
        Assert.Equal("zh", again.Language);
        Assert.False(again.LanguageChosenThisRun);
        AssertUnknownKept(folder);
        // The save key is still found where the save looks for it.
        Assert.Equal(Convert.FromHexString("00112233445566778899aabbccddeeff"), SaveKeySetting.Resolve(folder.Path, _ => null));
    }

    /// <summary>
    /// Wrong kinds, missing parts, fractions and numbers out of range all count as wrong. A volume
    /// of -1 in the file becomes the default 100, not 0, whereas the property setter clamps what it
    /// is given.
    /// </summary>
    [Theory]
    [InlineData("notation", "\"roman\"")]
    [InlineData("notation", "3")]
    [InlineData("musicVolume", "\"loud\"")]
    [InlineData("musicVolume", "101")]
    [InlineData("musicVolume", "-1")]
    [InlineData("musicVolume", "1e400")]
    [InlineData("effectsVolume", "null")]
    [InlineData("effectsVolume", "[50]")]
    [InlineData("reducedMotion", "1")]
    [InlineData("reducedMotion", "\"true\"")]
    [InlineData("levelNumbers", "true")]
    [InlineData("highContrast", "{}")]
    [InlineData("fullScreen", "\"yes\"")]
    [InlineData("pauseWhenUnfocused", "0")]
    [InlineData("language", "\"fr\"")]
    [InlineData("language", "40")]
    [InlineData("window", "[0,0,540,960]")]
    [InlineData("window", "{\"x\":0,\"y\":0,\"width\":540}")]
    [InlineData("window", "{\"x\":0,\"y\":0,\"width\":99999999999,\"height\":960}")]
    [InlineData("window", "{\"x\":0.5,\"y\":0,\"width\":540,\"height\":960}")]
    [InlineData("window", "{\"x\":0,\"y\":0,\"width\":10,\"height\":960}")]
    public void AWrongEntryTakesItsDefaultWithALogLineAndTheRestStays(string key, string json)
    {
        using var folder = new TestFolder();
        File.WriteAllText(folder.File(GameSettings.FileName), "{" + Unknown + ",\"" + key + "\":" + json + "}");
        using var log = new GameLogCapture();
        var settings = GameSettings.Load(folder.Path);
        AssertDefaults(settings);
        Assert.Contains(log.ErrorLines, line => line.Contains("\"" + key + "\""));

        // One wrong entry does not bar saving, because the file as a whole was a readable JSON
        // object.
        Assert.True(settings.Save());
        AssertUnknownKept(folder);
        using var quiet = new GameLogCapture();
        AssertDefaults(GameSettings.Load(folder.Path));
        Assert.Empty(quiet.ErrorLines); // the rewritten file holds the defaults in place of the wrong entry
    }

    /// <summary>
    /// Broken text, an array, a bare string and an empty file: valid JSON is not enough, the root
    /// must be an object.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("")]
    public void AnUnreadableFileStartsWithDefaultsAndIsNeverWrittenOver(string content)
    {
        using var folder = new TestFolder();
        string path = folder.File(GameSettings.FileName);
        File.WriteAllText(path, content);
        using var log = new GameLogCapture();
        var settings = GameSettings.Load(folder.Path);
        AssertDefaults(settings);
        Assert.NotEmpty(log.ErrorLines);

        // It may hold the save key the player meant to give: mending it is theirs, not the game's.
        settings.MusicVolume = 10;
        Assert.False(settings.Save());
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void AFailedWriteLeavesTheLastGoodFile()
    {
        using var folder = new TestFolder();
        string path = folder.File(GameSettings.FileName);
        File.WriteAllText(path, "{\"musicVolume\":30}");
        var settings = GameSettings.Load(folder.Path);
        Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be made
        settings.MusicVolume = 70;
        using var log = new GameLogCapture();
        Assert.False(settings.Save());
        Assert.NotEmpty(log.ErrorLines);
        // Untouched because the new text goes to the temporary file first, and that step failed.
        Assert.Equal("{\"musicVolume\":30}", File.ReadAllText(path));
    }

    [Fact]
    public void OnlyARealChangeIsAnnounced()
    {
        var settings = new GameSettings();
        int changes = 0;
        settings.Changed += () => changes++;
        // The volumes start at 100 and the notation at Units, so neither assignment changes
        // anything.
        settings.MusicVolume = 100;
        settings.Notation = AmountNotation.Units;
        Assert.Equal(0, changes);
        settings.MusicVolume = 250; // clamped to the top, which it already was
        Assert.Equal(0, changes);
        settings.MusicVolume = 50;
        settings.ReducedMotion = true;
        Assert.Equal(2, changes);
        Assert.False(settings.Save()); // a settings object without a folder writes nothing
    }

    /// <summary>
    /// Compares everything as one tuple, so a failure shows all the values together. A setting
    /// added here needs the same position in both tuples.
    /// </summary>
    private static void AssertDefaults(GameSettings s) =>
        Assert.Equal((AmountNotation.Units, 100, 100, false, false, false, false, false, (WindowPlacement?)null, (string?)null),
            (s.Notation, s.MusicVolume, s.EffectsVolume, s.ReducedMotion, s.LevelNumbersOnHover, s.HighContrast,
                s.FullScreen, s.PauseWhenUnfocused, s.Window, s.Language));

    private static void AssertUnknownKept(TestFolder folder)
    {
        var written = JsonNode.Parse(File.ReadAllText(folder.File(GameSettings.FileName)))!.AsObject();
        var expected = JsonNode.Parse("{" + Unknown + "}")!.AsObject();
        // Compares parsed values, so order and spacing may change and other entries may stand
        // beside them. A missing key reads as null and fails, with its name as the message.
        foreach (var (key, value) in expected)
        {
            Assert.True(JsonNode.DeepEquals(value, written[key]), key);
        }
    }
}
