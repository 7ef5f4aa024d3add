using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The user level-up celebration in the real window, brought on by a merge that fills the last bit of the level:
/// nothing of the board shows through its frame, and a tap anywhere on it carries on.
/// Canvas points are in the 720 x 1280 design canvas, top-left origin.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class CelebrationWindowTests(XvfbDisplay display)
{
    // The celebration's reward card, a little inside its border, as fractions of the window.
    private const float CardLeft = 70f / 720, CardTop = 545f / 1280, CardRight = 650f / 720, CardBottom = 770f / 1280;

    [Fact]
    public void The_celebrations_frame_looks_the_same_over_a_full_board_with_the_ufo_flying_and_over_a_bare_one()
    {
        var busy = Celebrate(fullBoard: true, out string busyLog);
        var bare = Celebrate(fullBoard: false, out _);

        int differing = busy.DifferingPixels(bare, CardLeft, CardTop, CardRight, CardBottom);
        Assert.True(differing == 0, differing + " pixels of the celebration's frame differ between the boards:\n" + busyLog);
    }

    /// <summary>Plays one run up to the open celebration, takes its picture, then taps beside its button to carry on.</summary>
    private PngImage Celebrate(bool fullBoard, out string log)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        SaveFileMaker.Write(dataDir, 8, TimeSpan.FromSeconds(30), flying: fullBoard ? 2 : 0, fillBoard: fullBoard,
            adjust: data =>
            {
                if (!fullBoard)
                {
                    // Only the pair that merges: the board is otherwise bare.
                    data.AllPlaneList.RemoveAll(p => p.m_airportId > 1);
                    data.AllPlaneList.ForEach(p => p.m_level = 1);
                }

                // One merge more fills the level.
                data.UserLevelExp = UserLevelTable.Instance().m_data[data.UserLevel - 1].m_lvUpExp - 1;
            });
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        if (fullBoard)
        {
            run.Key("F5");
            run.WaitForLog(TestHooks.UfoLine);
        }

        run.Key("F6");
        run.WaitForPanelOpened(GAME_MENU.GAME_USERLEVELUP);
        var picture = run.GrabPicture();

        // A tap on the celebration away from its OK button closes it.
        run.Click(120, 1180);
        run.WaitForPanelClosed(GAME_MENU.GAME_USERLEVELUP);
        log = run.LogTail();
        run.Close();
        Assert.Equal(0, run.WaitForExit());
        return picture;
    }
}
