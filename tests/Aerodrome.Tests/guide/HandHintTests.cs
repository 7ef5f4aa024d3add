/*
 * Checks when the idle hint hand appears, which move it shows and when it goes away. A test builds
 * a saved board with Board, starts the real scene on it through GuideSceneFixture, then lets
 * engine time pass and reads the hand's state. The boards use user level 1 wherever a hint is
 * awaited, so the idle time is 5 seconds and a step of 5.2 seconds lands just after it. Gesture
 * ends are compared in the hint layer's coordinates, so canvas points go through Canvas first.
 */
using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Guide;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.Guide;

/// <summary>The idle hints after the main guide, over the real main scene and a saved board.</summary>
public sealed class HandHintTests
{
    /// <summary>
    /// Returns a delegate that the fixture runs on the game data before saving, so the scene loads
    /// this board as a returning player's record. State 1 marks a plane that is flying, 0 one
    /// standing in its slot.
    /// </summary>
    private static Action<GameData> Board(int userLevel, params (int Level, int Slot, int State)[] planes) => d =>
    {
        // Past the main guide and the feature guides: the UFO's would otherwise point the hand at the UFO.
        d.Guide = 7;
        d.GuideUfo = 1;
        d.GuideSlots = 1;
        d.GuideDayReward = 1;
        d.GuideSpeed = 1;
        d.UserLevel = userLevel;
        // Max throws on an empty sequence of ints, so a board without planes gets level 1.
        d.PlaneMaxLevel = planes.Length == 0 ? 1 : planes.Max(p => p.Level);
        foreach (var (level, slot, state) in planes)
        {
            d.AllPlaneList.Add(new SavePlane { m_level = level, m_airportId = slot, m_state = state });
        }
    };

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(3, 7f)]
    [InlineData(11, 15f)]
    [InlineData(20, 15f)]
    public void The_idle_time_is_four_seconds_plus_the_user_level_and_at_most_fifteen(int userLevel, float seconds)
    {
        using var f = new GuideSceneFixture(Board(userLevel));
        // ResetTime puts the full idle time back, undoing what the fixture's start-up frames
        // counted down. Level 3 gives 4 + 3 = 7, while level 20 would give 24 and is held at 15.
        f.Hand.ResetTime();
        Assert.Equal(seconds, f.Hand.m_time, 3);
    }

    [Fact]
    public void With_nothing_flying_two_equal_planes_get_a_take_off_hint_not_a_merge()
    {
        // Two level 3 planes stand in slots 0 and 1, so a merge is possible too; the expected drag
        // from slot 0 to the runway shows that take-off wins while nothing flies.
        using var f = new GuideSceneFixture(Board(1, (3, 0, 0), (3, 1, 0)));
        f.Engine.StepSeconds(5.2f);

        Assert.True(f.Hand.IsShown);
        Assert.True(f.Hand.IsDragGesture);
        Assert.Equal(HandAutoHelpPanelController.HintRepeats, f.Hand.LoopsLeft);
        Assert.True(Vector2.Distance(Canvas(f, f.SlotPoint(0)), Flat(f.Hand.GestureStart)) < 1f);
        Assert.True(Vector2.Distance(Canvas(f, f.RunwayPoint()), Flat(f.Hand.GestureEnd)) < 1f);
    }

    [Fact]
    public void With_planes_flying_the_merge_hint_starts_at_the_first_of_the_pair_in_list_order_whatever_its_state()
    {
        // The level 5 pair is listed as slot 3 (flying), then slot 1 (standing). The drag must
        // start at slot 3, so neither the lower slot number nor the standing plane decides the
        // direction.
        using var f = new GuideSceneFixture(Board(1, (2, 0, 0), (5, 3, 1), (5, 1, 0)));
        Assert.Equal(1, Game.Instance().GetFlyPlaneNum());
        f.Engine.StepSeconds(5.2f);

        Assert.True(f.Hand.IsDragGesture);
        Assert.True(Vector2.Distance(Canvas(f, f.SlotPoint(3)), Flat(f.Hand.GestureStart)) < 1f);
        Assert.True(Vector2.Distance(Canvas(f, f.SlotPoint(1)), Flat(f.Hand.GestureEnd)) < 1f);
    }

    [Fact]
    public void A_full_board_without_a_pair_and_a_full_runway_shows_no_hint()
    {
        // Six different levels leave no pair, and -1 from GetNullAirport means no free slot, the
        // two flying planes still holding theirs. Twelve seconds is more than twice the idle time,
        // so a late hint would be caught.
        using var f = new GuideSceneFixture(Board(1, (1, 0, 1), (2, 1, 1), (3, 2, 0), (4, 3, 0), (5, 4, 0), (6, 5, 0)));
        Assert.Equal(-1, Game.Instance().GetNullAirport());
        f.Engine.StepSeconds(12f);

        Assert.False(f.Hand.IsShown);
    }

    [Fact]
    public void An_empty_slot_and_nothing_else_to_do_brings_a_tap_on_the_buy_button_until_hidden()
    {
        // Both planes fly and differ in level, so neither a take-off nor a merge is left to
        // suggest.
        using var f = new GuideSceneFixture(Board(1, (1, 0, 1), (2, 1, 1)));
        f.Engine.StepSeconds(5.2f);

        Assert.True(f.Hand.IsShown);
        Assert.False(f.Hand.IsDragGesture);
        // -1 stands for repeating without end, which is why the hand is still there 20 seconds
        // later, long after a counted drag hint would have gone.
        Assert.Equal(-1, f.Hand.LoopsLeft);
        Assert.True(Vector2.Distance(Canvas(f, f.BuyPoint()), Flat(f.Hand.GestureStart)) < 1f);
        f.Engine.StepSeconds(20f);
        Assert.True(f.Hand.IsShown);
    }

    [Fact]
    public void A_drag_hint_of_five_repeats_hides_itself_after_nine_seconds_and_the_countdown_starts_again()
    {
        using var f = new GuideSceneFixture(Board(1, (3, 0, 0), (3, 1, 0)));
        f.Engine.StepSeconds(5.2f);
        Assert.True(f.Hand.IsShown);

        // The hint came when the idle time ran out, at 5 seconds.
        f.Engine.StepSeconds(8.6f);
        Assert.True(f.Hand.IsShown);
        // 5.2 + 8.6 = 13.8 seconds is just before the end at 5 + 9 = 14, and 0.4 more passes it.
        // The new countdown from 5 has then run for about 0.2 seconds.
        f.Engine.StepSeconds(0.4f);
        Assert.False(f.Hand.IsShown);
        Assert.InRange(f.Hand.m_time, 4f, 5f);
    }

    [Fact]
    public void Opening_a_panel_or_touching_a_plane_hides_the_hand_and_restarts_the_idle_time_in_full()
    {
        using var f = new GuideSceneFixture(Board(1, (1, 0, 1), (2, 1, 1)));
        f.Engine.StepSeconds(5.2f);
        Assert.True(f.Hand.IsShown);

        f.Engine.Tap(f.SlotPoint(1));
        Assert.False(f.Hand.IsShown);
        Assert.InRange(f.Hand.m_time, 4.95f, 5f); // a frame of the tap has counted since

        f.Engine.StepSeconds(5.2f);
        Assert.True(f.Hand.IsShown);
        UIModule.Instance().OpenMenu(GAME_MENU.GAME_SHOP, null);
        Assert.False(f.Hand.IsShown);
        // OpenMenu hides the hand within the call and no frame runs in between, so the time is
        // exactly the full 5 seconds.
        Assert.Equal(5f, f.Hand.m_time, 3);
    }

    [Fact]
    public void No_hint_comes_while_the_main_guide_runs_or_a_panel_is_open()
    {
        using var f = new GuideSceneFixture(Board(1, (3, 0, 0), (3, 1, 0)));
        UIModule.Instance().OpenMenu(GAME_MENU.GAME_SHOP, null);
        f.Engine.StepSeconds(8f);
        Assert.False(f.Hand.IsShown);

        UIModule.Instance().CloseMenu(GAME_MENU.GAME_SHOP);
        // Step 6 still belongs to the main guide, which ends at 7. With the shop closed again, the
        // running guide is what holds the hint back on a board that would otherwise get one.
        f.Data.Guide = 6;
        f.Engine.StepSeconds(8f);
        Assert.False(f.Hand.IsShown);
    }

    /// <summary>A canvas point as a point of the hint layer (which fills the canvas, origin at its centre).</summary>
    private static Vector2 Canvas(GuideSceneFixture f, Vector2 canvasPoint) =>
        f.Hand.m_canvas!.InverseTransformPoint(canvasPoint);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
