using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.WindowTests.Game;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The save moved between two games through the real clipboard of the display: "Copy save" in one, read back by
/// another program (xclip), "Paste save" and the confirmation in a second game on its own data folder, whose
/// record then is the first one's. Canvas points are in the 720 x 1280 design canvas, top-left origin.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SaveTransferWindowTests(XvfbDisplay display)
{
    private const float UserLevelX = 62;
    private const float UserLevelY = 58;
    private const float SettingsTabX = 548;
    private const float SettingsTabY = 362;
    private const float CopySaveX = 220;
    private const float CopySaveY = 766;
    private const float PasteSaveX = 220;
    private const float PasteSaveY = 838;
    private const float ConfirmX = 230;
    private const float ConfirmY = 850;

    private const string ExportPrefix = "AERODROME1:";

    [Fact]
    public void A_save_copied_in_one_game_and_pasted_into_another_brings_the_whole_record()
    {
        var fromDir = NewFolder();
        SaveFileMaker.Write(fromDir, 8, TimeSpan.FromSeconds(30), diamonds: 77, fillBoard: true, adjust: d =>
        {
            d.Ranking = 57;
            d.Statistics.m_merges = 12;
            d.Statistics.m_laps = 345;
            d.Statistics.m_planesBoughtVideo = 4;
        });
        var toDir = NewFolder();
        SaveFileMaker.Write(toDir, 3, TimeSpan.FromSeconds(30), diamonds: 5, adjust: d => d.UserName = "Captain Bo");

        using var from = GameProcess.Start(display, "--data-dir", fromDir, "--size", "540x960", "--mute", "--lang", "en", "--test-hooks");
        from.WaitUntilPlayable();
        GameData original = SaveFileReader.Saved(from);
        OpenSettingsTab(from);
        from.Click(CopySaveX, CopySaveY);
        from.WaitForLog("export: the save is on the clipboard");

        // Another program of the display reads what the game put on the clipboard.
        string copied = "";
        from.WaitUntil(() => (copied = ReadClipboard()).StartsWith(ExportPrefix, StringComparison.Ordinal),
            "the export line on the display's clipboard");
        Assert.DoesNotContain('\n', copied.TrimEnd());

        using var to = GameProcess.Start(display, "--data-dir", toDir, "--size", "540x960", "--mute", "--lang", "en", "--test-hooks");
        to.WaitUntilPlayable();
        OpenSettingsTab(to);
        to.Click(PasteSaveX, PasteSaveY);
        to.WaitForLog("test: import offered");
        to.Click(ConfirmX, ConfirmY);
        to.WaitForLog("board rebuilt from the record");

        GameData imported = SaveFileReader.Saved(to);
        Assert.Equal(Fields(original), Fields(imported));
        string backup = Assert.Single(Directory.GetFiles(toDir, "data-before-import-*.dat"));
        Assert.True(new FileInfo(backup).Length > 0);

        to.Close();
        Assert.Equal(0, to.WaitForExit());
        from.Close();
        Assert.Equal(0, from.WaitForExit());
    }

    private static void OpenSettingsTab(GameProcess run)
    {
        run.Click(UserLevelX, UserLevelY);
        run.WaitForPanelOpened(GAME_MENU.GAME_USERINFO);
        run.Click(SettingsTabX, SettingsTabY);
    }

    /// <summary>The clipboard's text as xclip reads it; empty while nobody holds one.</summary>
    private string ReadClipboard()
    {
        try
        {
            return ProcessRunner.Run("xclip", "-o -selection clipboard", display.Display, 5000);
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    /// <summary>What an import must bring over, one line a field (the time since the export aside).</summary>
    private static string Fields(GameData d)
    {
        string Gold(BigNumber g) => $"{g.m_number:R}/{g.m_units}";
        PlayerStatistics st = d.Statistics;
        return string.Join("\n",
            "name " + d.UserName,
            $"levels {d.PlaneMaxLevel} {d.UserLevel} {d.UserLevelExp}",
            $"gold {Gold(d.Gold)} all {Gold(d.AllGold)} diamonds {d.Diamond}",
            "planes " + string.Join(",", d.AllPlaneList.Select(p => $"{p.m_level}@{p.m_airportId}:{p.m_state}")),
            $"guides {d.Guide} {d.GuideSpeed} {d.GuideUfo} {d.GuideSlots} {d.GuideDayReward}",
            $"ranking {d.Ranking} " + string.Join(",", d.PlayerInfoList.Select(r => r.m_name + ":" + Gold(r.m_number))),
            $"stats {st.m_merges} {st.m_laps} {st.m_planesBoughtGold} {st.m_planesBoughtDiamond} {st.m_planesBoughtVideo} "
            + $"{st.m_boxesOpened} {st.m_videosWatched} {st.m_daysPlayed} {st.m_firstStart:O}");
    }

    private static string NewFolder()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        return dataDir;
    }
}
