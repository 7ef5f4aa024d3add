using Aerodrome.Contracts;
using Aerodrome.UI;
using Aerodrome.WindowTests.Game;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The UFO and the player panel played with real clicks in the window: what the player chose reaches the save
/// file. Canvas points are in the 720 x 1280 design canvas, top-left origin.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FeaturePanelsWindowTests(XvfbDisplay display)
{
    // The guide's UFO hovers at its right turning point: 360 + 170 across, 220 + 120 down.
    private const float UfoX = 530;
    private const float UfoY = 340;

    // The UFO panel's diamond button (free during the UFO guide).
    private const float UfoDiamondX = 220;
    private const float UfoDiamondY = 894;

    private const float UserLevelX = 62;
    private const float UserLevelY = 58;
    private const float SettingsTabX = 500;
    private const float SettingsTabY = 362;
    private const float MusicSwitchX = 530;
    private const float MusicSwitchY = 540;

    // The UFO guide's steps: the ring on the hovering UFO, the word about the bonus, the ring on the diamond button.
    private const int GuideUfoTap = 20;
    private const int GuideUfoWord = 21;
    private const int GuideUfoDiamond = 22;

    [Fact]
    public void The_guides_ufo_comes_hovers_and_a_click_on_it_then_on_the_free_bonus_ends_the_guide_in_the_save()
    {
        var dataDir = NewFolder();
        SaveFileMaker.Write(dataDir, 6, TimeSpan.FromSeconds(30), guideUfo: 0);
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        // Ten seconds of sleep, a second of entry and a second's pause, then it hovers and the guide rings it.
        run.WaitForGuideStep(GuideUfoTap);

        run.Click(UfoX, UfoY);
        run.WaitForPanelOpened(GAME_MENU.GAME_UFO);
        run.WaitForGuideStep(GuideUfoWord);
        // The guide's word about the bonus: a tap anywhere closes its bubble and the ring moves to the diamond button.
        run.Click(360, 640);
        run.WaitForGuideStep(GuideUfoDiamond);
        run.Click(UfoDiamondX, UfoDiamondY);
        run.WaitForPanelClosed(GAME_MENU.GAME_UFO);

        var saved = SaveFileReader.Saved(run);
        Assert.True(saved.GuideUfo == 1, "the UFO guide ended:\n" + run.LogText);
        Assert.True(saved.GoldUpTime > 0 || saved.AllBoxList.Count >= 4, "the bonus was paid");
        Assert.Equal(30, saved.Diamond);
        Assert.Contains("\"event\":\"ga_play_click_ufo\"", File.ReadAllText(Path.Combine(dataDir, "analytics.jsonl")));
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    [Fact]
    public void The_music_switch_of_the_player_panel_is_kept_in_the_save()
    {
        var dataDir = NewFolder();
        SaveFileMaker.Write(dataDir, 3, TimeSpan.FromSeconds(30));
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();

        run.Click(UserLevelX, UserLevelY);
        run.WaitForPanelOpened(GAME_MENU.GAME_USERINFO);
        run.Click(SettingsTabX, SettingsTabY);
        run.Click(MusicSwitchX, MusicSwitchY);

        var saved = SaveFileReader.Saved(run);
        Assert.False(saved.AudioOpen, "music switched off:\n" + run.LogText);
        Assert.True(saved.SoundOpen);
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    private static string NewFolder()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        return dataDir;
    }
}
