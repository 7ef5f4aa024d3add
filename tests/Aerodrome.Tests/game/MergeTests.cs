/*
 * Checks what happens when one plane meets another: two of the same level merge into the next
 * level, while planes of different levels, or of the top level, swap slots. Each test places
 * planes on a BoardFixture, then either drags between slots or calls ActionMergePlane directly. It
 * then compares the slots, the list of planes on the board and the saved records, which have to
 * agree after every move.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

public class MergeTests
{
    [Fact]
    public void Dragging_a_plane_onto_one_of_its_level_merges_them_without_a_user_level_up()
    {
        using var f = new BoardFixture();
        f.Place(1, 0);
        f.Place(1, 1);
        f.Step();

        // The drag runs from slot 1 to slot 0, so the merged plane has to stand in slot 0, the
        // drop target, and slot 1 becomes free.
        f.Drag(f.SlotCanvas(1), f.SlotCanvas(0));

        Assert.Equal(2, f.Airports[0].m_uiplane!.m_planeData.m_level);
        Assert.Equal(AIRPORT_STATE.AIRPORT_NULL, f.Airports[1].State);
        Assert.Single(f.Game.Planes.m_ui_planeList);
        var record = Assert.Single(f.Data.AllPlaneList);
        Assert.Equal((2, 0), (record.m_level, record.m_airportId));
        // A merge of two level-1 planes gives 5 experience, short of the 10 that user level 1
        // needs, so only the plane panel opens.
        Assert.Equal(5, f.Data.UserLevelExp);
        Assert.Equal(1, f.Data.UserLevel);
        Assert.Equal(2, f.Data.PlaneMaxLevel);
        Assert.Equal(1, f.Data.DayMergePlaneCount);
        Assert.Equal([GAME_MENU.GAME_PLANELEVELUP], f.Shell.Menus.Select(m => m.Menu));
        Assert.Contains("Plane UpLevel", f.Log.InfoLines);
    }

    [Fact]
    public void A_merge_that_reaches_the_experience_raises_the_user_level_and_opens_both_panels_in_order()
    {
        // Starting from 5, the merge brings the experience to exactly 10. Reaching the threshold
        // is enough, and the 10 are spent, which leaves 0.
        using var f = new BoardFixture(prepare: d => d.UserLevelExp = 5);
        f.Watch<UserLevelUpMessage>();
        var gold = Gold.Of(f.Data.Gold);
        f.Place(1, 0);
        f.Place(1, 1);

        f.Game.ActionMergePlane(f.Airports[1].m_uiplane!, f.Airports[0].m_uiplane!);
        f.Step();

        Assert.Equal((2, 0), (f.Data.UserLevel, f.Data.UserLevelExp));
        // User level 2 has six slots where level 1 had four, so the running board has to grow
        // along with the plane manager's count.
        Assert.Equal(6, f.Airports.Count);
        Assert.Equal(6, f.Game.Planes.m_airportNum);
        Assert.Equal(gold + 1500, Gold.Of(f.Data.Gold), 3);
        Assert.Equal(5, f.Data.Diamond);
        Assert.Single(f.Messages.OfType<UserLevelUpMessage>());
        // The user level-up panel is asked for first; the framework queues the plane level-up behind it.
        Assert.Equal([GAME_MENU.GAME_USERLEVELUP, GAME_MENU.GAME_PLANELEVELUP], f.Shell.Menus.Select(m => m.Menu));
    }

    [Fact]
    public void Experience_for_two_levels_raises_one_level_per_merge()
    {
        // 45 + 5 = 50, and the step to level 2 takes 10. The 40 left already exceed the 30 that
        // level 2 needs, yet they stay unspent in this merge.
        using var f = new BoardFixture(prepare: d => d.UserLevelExp = 45);
        f.Place(1, 0);
        f.Place(1, 1);
        f.Game.ActionMergePlane(f.Airports[1].m_uiplane!, f.Airports[0].m_uiplane!);

        Assert.Equal((2, 40), (f.Data.UserLevel, f.Data.UserLevelExp));
    }

    [Fact]
    public void Two_planes_of_the_top_level_swap_slots_instead_of_merging()
    {
        using var f = new BoardFixture();
        // Level 3 is the last level in the sample table, so there is nothing to merge into.
        f.Place(3, 0);
        f.Place(3, 2);
        f.Step();
        var first = f.Airports[0].m_uiplane!;
        var second = f.Airports[2].m_uiplane!;

        f.Drag(f.SlotCanvas(2), f.SlotCanvas(0));

        // Comparing by reference shows that the same two plane objects changed places and were not
        // rebuilt.
        Assert.Same(second, f.Airports[0].m_uiplane);
        Assert.Same(first, f.Airports[2].m_uiplane);
        Assert.Equal(0, second.m_planeData.m_airportId);
        Assert.All(f.Data.AllPlaneList, p => Assert.Equal(3, p.m_level));
        Assert.Equal(2, f.Data.AllPlaneList.Count);
        Assert.Equal(2, f.Game.Planes.m_ui_planeList.Count);
        Assert.Empty(f.Shell.Menus);
        Assert.Contains("Plane ChangeAirport 2", f.Log.InfoLines);
    }

    [Fact]
    public void A_plane_of_another_level_swaps_with_the_one_it_is_dropped_on()
    {
        using var f = new BoardFixture();
        f.Place(1, 0);
        f.Place(2, 1);
        f.Step();

        f.Drag(f.SlotCanvas(0), f.SlotCanvas(1));

        Assert.Equal(2, f.Airports[0].m_uiplane!.m_planeData.m_level);
        Assert.Equal(1, f.Airports[1].m_uiplane!.m_planeData.m_level);
        // The records are sorted by slot first, because their order in the saved list is not part
        // of the rule.
        Assert.Equal([(2, 0), (1, 1)], f.Data.AllPlaneList.OrderBy(p => p.m_airportId).Select(p => (p.m_level, p.m_airportId)));
    }

    [Fact]
    public void Dragging_lights_the_other_slots_of_the_same_level_until_the_drag_ends()
    {
        using var f = new BoardFixture();
        f.Place(1, 0);
        f.Place(1, 1);
        f.Place(2, 2);
        f.Step();
        var engine = f.Engine;

        engine.Press(f.SlotCanvas(0));
        // The highlight is read in the middle of a drag, so the pointer is pressed and moved but
        // not yet released. Slot 0 is the source and slot 2 holds another level, which leaves only
        // slot 1 lit.
        engine.Move(f.SlotCanvas(0) + new System.Numerics.Vector2(40, 0));
        bool Lit(int slot) => f.Airports[slot].m_sprite!.ActiveSelf;
        Assert.Equal((false, true, false), (Lit(0), Lit(1), Lit(2)));

        engine.Release(f.CanvasOf(new(0, 6, 0)));
        Assert.Equal((false, false, false), (Lit(0), Lit(1), Lit(2)));
    }
}
