using System.Text.Json.Nodes;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.WindowTests.Game;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The settings panel and the keys played in the window. Canvas points are in the 720 x 1280 design canvas,
/// top-left origin.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SettingsWindowTests(XvfbDisplay display)
{
    // The settings page: the notation row and its "names" choice, the music slider's track, the language row.
    private const float NotationY = 283;
    private const float NamesX = 616;
    private const float MusicY = 419;
    private const float MusicTrackLeft = 320;
    private const float MusicTrackWidth = 240;
    private const float LanguageY = 591;
    private const float ChineseX = 572;

    [Fact]
    public void Notation_loudness_and_language_chosen_in_the_panel_hold_after_a_restart()
    {
        // A folder the harness leaves in place when a run ends: the second run starts on it.
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            ChooseThenRestart(dataDir);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private void ChooseThenRestart(string dataDir)
    {
        SaveFileMaker.Write(dataDir, 6, TimeSpan.FromSeconds(30));
        using (var run = Start(dataDir))
        {
            run.Key("Escape");
            run.WaitForPanelOpened(GAME_MENU.GAME_SETTINGS);
            run.Click(NamesX, NotationY);
            run.WaitForLine("settings: notation Names");
            run.Click(MusicTrackLeft + 0.4f * MusicTrackWidth, MusicY);
            run.WaitForLog("settings: music ");
            run.Click(ChineseX, LanguageY);
            run.WaitForLine("settings: language zh");
            Keep(run.GrabWindow(), "settings-chosen.png");
            run.Key("Escape");
            run.WaitForPanelClosed(GAME_MENU.GAME_SETTINGS);
            run.Close();
            Assert.Equal(0, run.WaitForExit());
        }

        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, GameSettings.FileName)))!;
        Assert.Equal("names", (string?)settings[GameSettings.NotationKey]);
        Assert.InRange((int)settings[GameSettings.MusicVolumeKey]!, 35, 45);
        Assert.Equal(100, (int)settings[GameSettings.EffectsVolumeKey]!);
        Assert.Equal("zh", (string?)settings[GameSettings.LanguageKey]);

        using var again = Start(dataDir);
        Assert.Contains("settings: notation names, music " + (int)settings[GameSettings.MusicVolumeKey]! + " %", again.LogText);
        Assert.Contains(", language zh", again.LogText);
        again.Key("Escape");
        again.WaitForPanelOpened(GAME_MENU.GAME_SETTINGS);
        // The picture after the restart: the choices stand as they were left, in Chinese.
        Keep(again.GrabWindow(), "settings-after-restart.png");
        again.Key("Escape");
        again.WaitForPanelClosed(GAME_MENU.GAME_SETTINGS);
        Keep(again.GrabWindow(), "main-after-restart.png");
        again.Close();
        Assert.Equal(0, again.WaitForExit());
    }

    [Fact]
    public void Each_key_presses_its_button_but_never_through_a_panel_and_the_feature_keys_are_still_until_unlocked()
    {
        var dataDir = NewFolder();
        // Plane level 6: shop, speed-up, prize wheel and daily gifts are open; the missions come at level 9.
        SaveFileMaker.Write(dataDir, 6, TimeSpan.FromSeconds(30), adjust: d => d.DayRewardCount = 1);
        using var run = Start(dataDir);

        run.Key("s");
        run.WaitForPanelOpened(GAME_MENU.GAME_SHOP);
        int shopOpen = run.LogText.Length;
        run.Key("w"); // the shop covers the board: the wheel's button is out of reach
        run.Key("Escape");
        run.WaitForPanelClosed(GAME_MENU.GAME_SHOP);
        Assert.DoesNotContain("panel opened GAME_SLOTS", run.LogText[shopOpen..]);

        int before = run.LogText.Length;
        run.Key("m"); // locked: silent
        run.Key("u");
        run.WaitForPanelOpened(GAME_MENU.GAME_SPEED);
        Assert.DoesNotContain("GAME_DAYMISSION", run.LogText[before..]);
        Assert.DoesNotContain("keys: DayMissionButton", run.LogText[before..]);
        run.Key("Escape");
        run.WaitForPanelClosed(GAME_MENU.GAME_SPEED);

        run.Key("w");
        run.WaitForPanelOpened(GAME_MENU.GAME_SLOTS);
        run.Key("Escape");
        run.WaitForPanelClosed(GAME_MENU.GAME_SLOTS);

        run.Key("b");
        run.WaitForLine("main OnBuyPlane");

        // Escape with nothing open brings the settings, and Escape again takes them away.
        run.Key("Escape");
        run.WaitForPanelOpened(GAME_MENU.GAME_SETTINGS);
        run.Key("Escape");
        run.WaitForPanelClosed(GAME_MENU.GAME_SETTINGS);
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    [Fact]
    public void During_the_first_guide_only_the_key_of_the_button_the_guide_points_at_acts()
    {
        var dataDir = NewFolder();
        using var run = Start(dataDir);
        run.WaitForGuideStep(0);
        int before = run.LogText.Length;
        // The welcome words take the whole screen: no key reaches anything, not even the buy button's.
        foreach (var key in new[] { "s", "w", "d", "m", "u", "Escape", "space", "b" })
        {
            run.Key(key);
        }

        run.Click(360, 640);
        run.Click(360, 640);
        run.WaitForGuideStep(1);
        foreach (var key in new[] { "s", "w", "d", "m", "u", "Escape", "space" })
        {
            run.Key(key);
        }

        // Now the guide rings the buy button: its key acts as a click on it would, and nothing else did.
        run.Key("b");
        run.WaitForLine("keys: BuyButton");
        string during = run.LogText[before..];
        Assert.DoesNotContain("panel opened", during);
        Assert.Equal(1, CountOf(during, "keys: "));
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    /// <summary>Keeps a picture of the window beside the test's others, for whoever looks at the run.</summary>
    private static void Keep(string grabbed, string name) =>
        File.Copy(grabbed, Path.Combine(Path.GetTempPath(), "aerodrome-" + name), overwrite: true);

    private GameProcess Start(string dataDir)
    {
        var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        return run;
    }

    private static int CountOf(string text, string part)
    {
        int count = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private static string NewFolder()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        return dataDir;
    }
}
