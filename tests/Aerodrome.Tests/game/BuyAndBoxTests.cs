/*
 * Checks how planes are bought and how gift boxes arrive, wait, open and turn into planes. Each
 * test builds its own four-slot BoardFixture, sends the request on the event bus and steps frames,
 * because a box is recorded at once but lands on a slot only in the controller's frame step.
 * Outcomes are compared in three places that must agree: the live slots, the lists of standing
 * planes and boxes, and the saved records. One test also reads the save file back through a second
 * data module.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

public class BuyAndBoxTests
{
    [Fact]
    public void Buying_charges_the_price_and_puts_the_plane_in_the_first_free_slot()
    {
        using var f = new BoardFixture();
        f.Place(1, 0);
        // Gold and price are both read before the message, since a purchase changes the gold and
        // the count of planes bought.
        var gold = Gold.Of(f.Data.Gold);
        var price = Gold.Of(f.Module.GetPlanePrice(1));

        EventCenter.Instance().Call(new BuyPlaneMessage { Level = 1 });

        Assert.Equal(gold - price, Gold.Of(f.Data.Gold), 3);
        Assert.Equal(1, f.Airports[1].m_uiplane!.m_planeData.m_level);
        Assert.Equal(1, f.Data.BuyPlaneList[0]);
        Assert.Equal(2, f.Data.AllPlaneList.Count);
    }

    [Fact]
    public void Buying_with_every_slot_taken_charges_nothing_and_creates_nothing()
    {
        using var f = new BoardFixture();
        for (int i = 0; i < 4; i++)
        {
            f.Place(1, i);
        }

        var gold = Gold.Of(f.Data.Gold);
        EventCenter.Instance().Call(new BuyPlaneMessage { Level = 1 });

        // Compared without a tolerance: a refused purchase must leave the amount untouched, not
        // merely close.
        Assert.Equal(gold, Gold.Of(f.Data.Gold));
        Assert.Equal(4, f.Game.Planes.m_ui_planeList.Count);
        Assert.Equal(0, f.Data.BuyPlaneList[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gold_purchase_the_gold_no_longer_covers_charges_nothing_and_creates_nothing(bool asBox)
    {
        // The buttons check the price first, but gold can change between the check and the message.
        using var f = new BoardFixture();
        f.Data.Gold.SetNumber(f.Module.GetPlanePrice(1)).Times(0.5);
        var gold = Gold.Of(f.Data.Gold);

        // Both gold routes are covered: a direct purchase, and a bought box with Diamond false.
        EventCenter.Instance().Call(asBox
            ? new CreateBuyBoxMessage { Level = 1, BoxLevel = 2, Diamond = false }
            : new BuyPlaneMessage { Level = 1 });
        // Boxes land in the frame step, so one frame is run to expose a box that was queued
        // despite the refusal.
        f.Step();

        Assert.Equal(gold, Gold.Of(f.Data.Gold));
        Assert.Empty(f.Game.Planes.m_ui_planeList);
        Assert.Empty(f.Data.AllBoxList);
        Assert.Equal(0, f.Data.BuyPlaneList[0]);
    }

    [Fact]
    public void Boxes_beyond_the_free_slots_wait_and_land_as_slots_free_up()
    {
        using var f = new BoardFixture();
        f.Place(1, 0);
        f.Place(2, 1);

        EventCenter.Instance().Call(new CreateBoxMessage { Level = 1, BoxLevel = 3, Num = 4 });
        // All four records exist before any box has landed. The next frame puts two on free slots
        // 2 and 3, and the other two stay at state 0, which marks a waiting box; a placed one has
        // state 1.
        Assert.Equal(4, f.Data.AllBoxList.Count);
        f.Step();

        Assert.Equal(2, f.Game.Boxes.m_planeBox_List.Count);
        Assert.Equal(AIRPORT_STATE.AIRPORT_BOX, f.Airports[2].State);
        Assert.Equal(AIRPORT_STATE.AIRPORT_BOX, f.Airports[3].State);
        Assert.Equal(2, f.Data.AllBoxList.Count(b => b.m_state == 0));
        Assert.True(new GameDataReader(f).SavedBoxes == 4, "the queued boxes are in the save file");

        // Selling a plane frees a slot: one waiting box lands there in the next frame.
        f.Drag(f.SlotCanvas(0), f.SellCanvas);
        Assert.Equal(AIRPORT_STATE.AIRPORT_BOX, f.Airports[0].State);
        Assert.Equal(1, f.Data.AllBoxList.Count(b => b.m_state == 0));
    }

    [Fact]
    public void A_box_opens_one_second_after_landing_or_at_once_when_tapped()
    {
        using var f = new BoardFixture();
        EventCenter.Instance().Call(new CreateBoxMessage { Level = 2, BoxLevel = 1, Num = 2 });
        f.Step();
        // A copy is needed because the live list drops each box as it opens and is empty by the
        // end.
        var boxes = f.Game.Boxes.m_planeBox_List.ToList();
        // A box falls for 0.3 s, so at 0.35 s both are down and waiting. The tapped one skips the
        // 1 s wait and needs only its 0.6 s shake, so another 0.65 s is enough to leave a plane
        // there.
        f.StepSeconds(0.35f);
        Assert.All(boxes, b => Assert.Equal(PlaneBox.Waiting, b.State));

        var tapped = boxes[0];
        f.Engine.Tap(f.SlotCanvas(tapped.m_airportId));
        Assert.Equal(PlaneBox.Opening, tapped.State);
        Assert.Equal(PlaneBox.Waiting, boxes[1].State);
        f.StepSeconds(0.65f);
        Assert.Equal(2, f.Airports[tapped.m_airportId].m_uiplane!.m_planeData.m_level);
        Assert.Equal(AIRPORT_STATE.AIRPORT_BOX, f.Airports[boxes[1].m_airportId].State);

        // The other box: down at 0.3 s, waits 1 s, shakes 0.6 s.
        f.StepSeconds(0.4f);
        Assert.Equal(PlaneBox.Opening, boxes[1].State);
        f.StepSeconds(0.6f);
        Assert.Equal(AIRPORT_STATE.AIRPORT_PLANE, f.Airports[boxes[1].m_airportId].State);
        Assert.Empty(f.Data.AllBoxList);
        Assert.Empty(f.Game.Boxes.m_planeBox_List);
        Assert.Equal(2, f.Data.AllPlaneList.Count);
    }

    [Fact]
    public void A_timed_box_due_on_a_full_board_comes_as_soon_as_a_slot_frees_then_the_next_waits_a_full_interval()
    {
        using var f = new BoardFixture(prepare: d => d.Guide = 7);
        for (int i = 0; i < 4; i++)
        {
            f.Place(1, i);
        }

        float interval = f.Game.GetRandomPlaneBoxTime();
        Assert.Equal(8.5f, interval);
        // The timer runs out after 8.5 s and the board stays full for 3 s more. No box is recorded
        // meanwhile, and the timer stays below zero, which keeps the box due.
        f.StepSeconds(interval + 3f);
        Assert.Empty(f.Data.AllBoxList);
        Assert.True(f.Game.Boxes.m_inGameBoxCreateTime < 0);

        f.Drag(f.SlotCanvas(3), f.SellCanvas);
        Assert.Single(f.Data.AllBoxList);
        Assert.Single(f.Game.Boxes.m_planeBox_List);
        // The timer restarts from the full interval when the box is created, not from the overdue
        // time; the 0.1 s allowance covers the frames that the drag runs afterwards.
        Assert.InRange(f.Game.Boxes.m_inGameBoxCreateTime, interval - 0.1f, interval);
    }

    /// <summary>Reads the save file back as a relaunch would.</summary>
    private sealed class GameDataReader(BoardFixture f)
    {
        public int SavedBoxes
        {
            get
            {
                // This module is loaded but not installed, so the live one stays in use. Each read
                // of the property loads the file anew from the fixture's folder.
                var copy = new DataModule(new DataModuleOptions
                {
                    DataFolder = f.Folder.Path,
                    Clock = f.Clock,
                    Tables = DataTables.Shared,
                    Environment = _ => null,
                    SystemLanguage = () => Aerodrome.Config.SystemLanguage.English,
                });
                copy.Load();
                return copy.Game_data().AllBoxList.Count;
            }
        }
    }
}
