using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

/// <summary>
/// The window tests act on these lines at once (a click on a panel's button, a grab of the picture), so a line
/// must not come before the window shows its state: an opened panel only after its pop-in and one frame more,
/// a closed one a frame after it went; a level-up panel waiting in the queue has not opened.
/// </summary>
public class StateLinesTests
{
    private const double Frame = 1.0 / 60;

    private readonly UIModule _ui = new();
    private readonly GameLogCapture _log = new();
    private readonly StateLines _lines;
    private double _now;

    public StateLinesTests()
    {
        var data = new GameData { Guide = 7, GuideUfo = 1 };
        _ui.PlayerData = () => data;
        foreach (GAME_MENU menu in Enum.GetValues<GAME_MENU>())
        {
            _ui.RegisterPanel(menu, _ => { });
        }

        _lines = new StateLines(_ui, guide: null);
        Step();
    }

    [Fact]
    public void An_opened_panel_is_told_one_frame_after_its_pop_in_and_a_closed_one_a_frame_after_it_went()
    {
        _ui.OpenMenu(GAME_MENU.GAME_SHOP);
        StepFor(PanelAnimation.OpenSeconds - Frame);
        Assert.Empty(_log.InfoLines);

        Step();
        Assert.Empty(_log.InfoLines);
        Step();
        Assert.Equal(["test: panel opened GAME_SHOP"], _log.InfoLines);

        _ui.CloseMenu(GAME_MENU.GAME_SHOP);
        Step();
        Assert.Single(_log.InfoLines);
        Step();
        Assert.Equal("test: panel closed GAME_SHOP", _log.InfoLines[^1]);
    }

    [Fact]
    public void A_queued_level_up_panel_opens_when_the_other_closes_and_a_panel_never_open_is_not_told_closed()
    {
        _ui.CloseMenu(GAME_MENU.GAME_DAYREWARD);
        _ui.OpenMenu(GAME_MENU.GAME_USERLEVELUP);
        _ui.OpenMenu(GAME_MENU.GAME_PLANELEVELUP);
        StepFor(1);
        _ui.CloseMenu(GAME_MENU.GAME_USERLEVELUP);
        StepFor(1);

        Assert.Equal([
            "test: panel opened GAME_USERLEVELUP",
            "test: panel closed GAME_USERLEVELUP",
            "test: panel opened GAME_PLANELEVELUP",
        ], _log.InfoLines);
    }

    [Fact]
    public void After_dispose_nothing_more_is_told()
    {
        _lines.Dispose();
        _ui.OpenMenu(GAME_MENU.GAME_SHOP);
        StepFor(1);
        Assert.Empty(_log.InfoLines);
    }

    private void Step()
    {
        _now += Frame;
        _lines.Step(_now);
    }

    private void StepFor(double seconds)
    {
        for (double end = _now + seconds - 1e-9; _now < end;)
        {
            Step();
        }
    }
}
