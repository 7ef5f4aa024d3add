/*
 * Checks what happens when a plane is dragged onto an empty slot, a box, another plane or the
 * selling spot, and how the tutorial step in Guide restricts this. Gestures go through the
 * headless engine as pointer events at canvas positions computed by BoardFixture. Guide is set
 * through the prepare callback, which runs after the data is loaded and before the scene is built
 * and the game started. Each test then looks at the slot, the drag icon in m_dragObj and the saved
 * records.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

public class DropTargetAndGuideTests
{
    [Fact]
    public void A_plane_dropped_on_an_empty_slot_moves_there_and_its_record_follows()
    {
        using var f = new BoardFixture();
        var plane = f.Place(2, 0);
        f.Step();

        f.Drag(f.SlotCanvas(0), f.SlotCanvas(3));

        Assert.Same(plane, f.Airports[3].m_uiplane);
        Assert.Equal(AIRPORT_STATE.AIRPORT_NULL, f.Airports[0].State);
        // The move rewrites the slot in the existing record; a second record would make Single
        // fail.
        Assert.Equal(3, Assert.Single(f.Data.AllPlaneList).m_airportId);
        Assert.Contains("ActionChangeAirport:3", f.Log.InfoLines);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(11)]
    public void During_the_merge_and_take_off_guide_steps_a_plane_cannot_move_to_an_empty_slot(int guide)
    {
        using var f = new BoardFixture(prepare: d => d.Guide = guide);
        // Slot 1 is draggable in step 3, slot 3 in step 10; the others have no lock on dragging.
        int from = guide == 10 ? 3 : 1;
        var plane = f.Place(1, from);
        f.Step();

        f.Drag(f.SlotCanvas(from), f.SlotCanvas(2));
        // Gives the refused icon time to glide home and be removed, which is when m_dragObj
        // becomes null.
        f.StepSeconds(1f);

        Assert.Same(plane, f.Airports[from].m_uiplane);
        Assert.Equal(AIRPORT_STATE.AIRPORT_NULL, f.Airports[2].State);
        Assert.Null(plane.m_planeController.m_dragObj);
    }

    [Fact]
    public void A_slot_holding_a_box_ignores_a_dropped_plane_and_the_icon_glides_back()
    {
        using var f = new BoardFixture();
        var plane = f.Place(1, 0);
        // Three boxes fill the three slots left free by the plane, so any box in the list can
        // serve as the target.
        EventCenter.Instance().Call(new CreateBoxMessage { Level = 1, BoxLevel = 1, Num = 3 });
        f.Step();
        int boxSlot = f.Game.Boxes.m_planeBox_List[0].m_airportId;

        // Uses the engine's own drag, because the fixture's adds two settling frames and the glide
        // has to be caught just as it begins.
        f.Engine.Drag(f.SlotCanvas(0), f.SlotCanvas(boxSlot), 6);

        Assert.Equal(AIRPORT_STATE.AIRPORT_BOX, f.Airports[boxSlot].State);
        Assert.True(plane.m_planeController.m_objMove, "the icon glides back");
        f.StepSeconds(1f);
        Assert.Null(plane.m_planeController.m_dragObj);
        Assert.Same(plane, f.Airports[0].m_uiplane);
    }

    [Fact]
    public void Selling_the_only_plane_pays_its_resale_value()
    {
        using var f = new BoardFixture();
        f.Place(2, 0);
        f.Step();
        var gold = Gold.Of(f.Data.Gold);

        f.Drag(f.SlotCanvas(0), f.SellCanvas);

        Assert.Equal(gold + 200, Gold.Of(f.Data.Gold), 3);
        Assert.Empty(f.Data.AllPlaneList);
        Assert.Empty(f.Game.Planes.m_ui_planeList);
        Assert.Equal(AIRPORT_STATE.AIRPORT_NULL, f.Airports[0].State);
    }

    [Fact]
    public void In_the_first_merge_step_only_the_plane_in_slot_1_drags_and_it_merges_only_onto_slot_0()
    {
        using var f = new BoardFixture(prepare: d => d.Guide = 3);
        f.Place(1, 0);
        var second = f.Place(1, 1);
        f.Place(1, 2);
        f.Step();

        // Slot 0 is locked: no icon appears.
        f.Engine.Press(f.SlotCanvas(0));
        f.Engine.Move(f.SlotCanvas(0) + new System.Numerics.Vector2(60, 0));
        Assert.Null(f.Airports[0].m_uiplane!.m_planeController.m_dragObj);
        // Slot 1 holds a plane of the same level, so if the locked plane had been dragged, this
        // release could have merged the two and left fewer than three.
        f.Engine.Release(f.SlotCanvas(1));
        Assert.Equal(3, f.Game.Planes.m_ui_planeList.Count);

        // Slot 1 onto slot 2 (same level) is refused in this step.
        f.Drag(f.SlotCanvas(1), f.SlotCanvas(2));
        // A merge would leave two records, one of them at level 2.
        Assert.Equal([1, 1, 1], f.Data.AllPlaneList.Select(p => p.m_level));

        f.Drag(f.SlotCanvas(1), f.SlotCanvas(0));
        Assert.Equal(2, f.Airports[0].m_uiplane!.m_planeData.m_level);
        // Either sign of removal is accepted: the plane marked as dead, or gone from the list.
        Assert.True(second.m_isDie || !f.Game.Planes.m_ui_planeList.Contains(second));
    }

    [Fact]
    public void A_tap_during_the_call_back_step_calls_the_plane_back()
    {
        using var f = new BoardFixture(prepare: d => d.Guide = 8);
        f.Place(1, 0);
        f.Step();
        f.Drag(f.SlotCanvas(0), f.RunwayCanvas);
        f.Step();

        f.Engine.Tap(f.SlotCanvas(0));

        Assert.Empty(f.Game.Planes.m_fly_planeList);
    }
}
