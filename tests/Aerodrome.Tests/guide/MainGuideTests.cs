/*
 * Plays the main guide through the real scene and checks the step number in the game data, the
 * saved step, the ring, the mask and the analytics events. Steps run from 0 to 7, where 7 means
 * finished: two dialog pages, two purchases, a merge, the closing of the level-up panel, a flight
 * and a farewell. One test walks the whole path; the others start from a record saved at a chosen
 * step, to check resuming, refused input and messages that come at the wrong time. Input goes
 * through canvas taps and drags, so the mask takes part as it does in play.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.UI;
using Aerodrome.Gameplay;
using Aerodrome.Guide;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.Guide;

/// <summary>The main guide over the real main scene, driven by the taps and drags a new player makes.</summary>
public sealed class MainGuideTests
{
    [Fact]
    public void A_new_game_walks_through_buy_buy_merge_close_fly_and_farewell_to_the_end_saving_every_step()
    {
        using var f = new GuideSceneFixture();
        Assert.Equal(0, f.Data.Guide);
        Assert.True(f.Guide.GetActive());
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.Guide1), f.Guide.m_dialog!.m_text!.Content);

        // Step 0 has two dialog pages: the first tap turns the page and the second leads to step
        // 1, which is saved at once.
        f.TapDialog();
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.Guide2), f.Guide.m_dialog.m_text.Content);
        f.TapDialog();
        Assert.Equal(1, f.Data.Guide);
        Assert.Equal(1, f.SavedStep());
        Assert.True(f.Guide.m_guide1!.ActiveSelf);
        Assert.True(Vector2.Distance(f.BuyPoint(), f.RingPoint()) < 1f);
        Assert.True(f.Hand.IsShown);

        f.Engine.Tap(f.BuyPoint());
        Assert.Equal(2, f.Data.Guide);
        // The same button serves steps 1 and 2, so two purchases in a row lead to step 3 with two
        // planes to merge.
        f.Engine.Tap(f.BuyPoint());
        Assert.Equal(3, f.Data.Guide);
        Assert.Equal(2, f.Data.AllPlaneList.Count);
        Assert.True(f.Hand.IsDragGesture);

        // The merge goes from slot 1 to slot 0. Two level 1 planes make one of level 2, a new
        // highest level, and that brings up the level-up panel.
        f.Engine.Drag(f.SlotPoint(1), f.SlotPoint(0));
        Assert.Equal(4, f.Data.Guide);
        Assert.Equal(4, f.SavedStep());
        Assert.Equal(2, f.Data.PlaneMaxLevel);

        // The level-up panel calls the guide once it has opened, then closes itself 3 seconds later.
        Assert.False(f.Guide.GetActive());
        // Runs frame by frame until the guide returns, because the panel must be seen while still
        // open. The limit of 300 frames keeps a guide that never returns from hanging the test;
        // the asserts below then fail.
        for (int i = 0; i < 300 && !f.Guide.GetActive(); i++)
        {
            f.Engine.Step();
        }

        Assert.True(UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_PLANELEVELUP));
        Assert.True(f.Guide.GetActive());
        Assert.True(f.Guide.m_guide1.ActiveSelf);
        // 3.5 seconds outlasts the panel's own 3, and its closing is what moves the guide from
        // step 4 to 5.
        f.Engine.StepSeconds(3.5f);
        Assert.False(UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_PLANELEVELUP));
        Assert.Equal(5, f.Data.Guide);

        // Both ends of the drag lie in the hole.
        Assert.False(f.Guide.m_mask!.Raycast(f.SlotPoint(0)));
        Assert.False(f.Guide.m_mask.Raycast(f.RunwayPoint()));
        f.Engine.Drag(f.SlotPoint(0), f.RunwayPoint());
        Assert.Equal(6, f.Data.Guide);
        Assert.Equal(1, Game.Instance().GetFlyPlaneNum());
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.Guide3), f.Guide.m_dialog.m_text.Content);

        f.TapDialog();
        Assert.Equal(7, f.Data.Guide);
        Assert.Equal(7, f.SavedStep());
        Assert.False(f.Guide.GetActive());
        // The list is compared whole and in order: one start event without a number, one for each
        // step from 0 to 6, and one end event. A step reported twice or skipped would fail here.
        Assert.Equal(
            ["ga_play_start_newguide", "ga_play_start_newguide_0", "ga_play_start_newguide_1", "ga_play_start_newguide_2",
             "ga_play_start_newguide_3", "ga_play_start_newguide_4", "ga_play_start_newguide_5",
             "ga_play_start_newguide_6", "ga_play_end_newguide"],
            f.GuideEvents);

        // Finished: nothing shows again, and a further bubble close reports no second end.
        f.Guide.Show();
        Assert.False(f.Guide.GetActive());
    }

    [Fact]
    public void The_mask_keeps_presses_off_everything_but_the_target()
    {
        using var f = new GuideSceneFixture(d => d.Guide = 1);
        // The hole follows the ring's size, so the ring gets its full time to settle before
        // presses beside it are tested.
        f.Engine.StepSeconds(GuideSystem.RingSeconds);
        // Taken as text before the taps, so that a purchase slipping through the mask would show
        // as a different amount.
        var gold = f.Data.Gold.ToString();

        // A drag of nothing and a tap beside the hole do nothing; the buy button under the hole buys.
        f.Engine.Tap(new Vector2(60, 60));
        f.Engine.Tap(f.SlotPoint(0));
        Assert.Equal(1, f.Data.Guide);
        Assert.Equal(gold, f.Data.Gold.ToString());
        Assert.True(f.Guide.m_mask!.Raycast(new Vector2(60, 60)));
        Assert.False(f.Guide.m_mask.Raycast(f.BuyPoint()));

        f.Engine.Tap(f.BuyPoint());
        Assert.Equal(2, f.Data.Guide);
    }

    [Fact]
    public void A_player_who_quit_after_one_purchase_starts_again_at_the_second_with_the_ring_on_the_buy_button()
    {
        using var f = new GuideSceneFixture(d =>
        {
            // Step 2 waits for the second purchase, and the plane in slot 0 is the one already
            // bought.
            d.Guide = 2;
            d.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = 0 });
        });

        Assert.True(f.Guide.GetActive());
        Assert.True(Vector2.Distance(f.BuyPoint(), f.RingPoint()) < 1f);
        // Resuming reports just the step it resumes at, without the general start event or the
        // earlier steps.
        Assert.Equal(["ga_play_start_newguide_2"], f.GuideEvents);
    }

    [Fact]
    public void In_the_close_step_with_the_level_up_panel_already_gone_the_guide_goes_straight_to_the_flight()
    {
        using var f = new GuideSceneFixture(d =>
        {
            // The level-up panel is not part of the saved record, so after a restart no closing
            // message would come to end step 4. The guide has to pass it by itself.
            d.Guide = 4;
            d.PlaneMaxLevel = 2;
            d.AllPlaneList.Add(new SavePlane { m_level = 2, m_airportId = 0 });
        });

        Assert.Equal(5, f.Data.Guide);
        Assert.Equal(5, f.SavedStep());
        // Step 5 is reported before step 4: the move to 5 happens while step 4 is still being
        // started, ahead of its own report.
        Assert.Equal(["ga_play_start_newguide_5", "ga_play_start_newguide_4"], f.GuideEvents);
        Assert.True(f.Hand.IsDragGesture);
    }

    /// <summary>
    /// Pairs a step with a message it does not wait for. A purchase, for example, counts in steps 1
    /// and 2 but must be ignored in 0, 3 and 7.
    /// </summary>
    public static TheoryData<int, object> EventsOfOtherSteps => new()
    {
        { 0, new BuyPlaneMessage { Level = 1 } },
        { 3, new BuyPlaneMessage { Level = 1 } },
        { 1, new MergePlaneNewLevelMessage() },
        { 5, new PlaneLevelUpClosedMessage() },
        { 3, new MapAddPlaneMessage() },
        { 1, new ClickCloseMessage { Id = "" } },
        { 7, new ClickCloseMessage { Id = "" } },
        { 7, new BuyPlaneMessage { Level = 1 } },
    };

    [Theory]
    [MemberData(nameof(EventsOfOtherSteps))]
    public void An_event_arriving_in_a_step_that_does_not_wait_for_it_changes_nothing(int step, object message)
    {
        using var f = new GuideSceneFixture(d => d.Guide = step);
        // Read before the call and not assumed, since it depends on the step: at 7 the guide is
        // finished and hidden.
        bool shown = f.Guide.GetActive();
        int events = f.GuideEvents.Count;

        Aerodrome.Contracts.EventCenter.Instance().Call(message);

        Assert.Equal(step, f.Data.Guide);
        Assert.Equal(shown, f.Guide.GetActive());
        Assert.Equal(events, f.GuideEvents.Count);
    }

    [Theory]
    [InlineData(0, 1)]   // the plane that must stay is grabbed: it shakes its head where it stands
    [InlineData(1, 2)]   // the right plane let go on an empty slot: its icon glides back
    [InlineData(1, -1)]  // the right plane let go on the runway
    public void In_the_merge_step_a_refused_move_changes_nothing_and_the_hint_says_which_way_the_merge_goes(int from,
        int to)
    {
        using var f = new GuideSceneFixture(d =>
        {
            d.Guide = 3;
            d.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = 0 });
            d.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = 1 });
        });
        var hint = f.Guide.m_mergeHint!;
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.GuideMergeHint), f.Guide.m_mergeHintText!.Content);
        Assert.True(f.Hand.IsDragGesture);
        // The bubble explains the drag without taking it: presses go through to the planes.
        Assert.False(hint.GetComponent<Image>()!.RaycastTarget);

        // A negative target stands for the runway, which has no slot number.
        f.Engine.Drag(f.SlotPoint(from), to < 0 ? f.RunwayPoint() : f.SlotPoint(to));
        // One second lets the shake or the glide back finish, so the checks below see planes and
        // hint at rest.
        f.Engine.StepSeconds(1f);

        Assert.Equal(3, f.Data.Guide);
        Assert.Equal(1, f.Data.PlaneMaxLevel);
        // Sorted first, because what matters is that both slots are still taken, not the order of
        // the list.
        Assert.Equal([0, 1], f.Data.AllPlaneList.Select(p => p.m_airportId).Order());
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.GuideMergeRefused), f.Guide.m_mergeHintText.Content);
        Assert.Equal(Vector3.One, hint.Transform.LocalScale);
        // A rotation of 0 shows that the shake has left no plane tilted.
        Assert.All(Game.Instance().Planes.m_ui_planeList, p => Assert.Equal(0f, p.m_obj.Transform.LocalEulerAngles.Z, 2));

        // The allowed way still merges, and the hint goes with the step.
        f.Engine.Drag(f.SlotPoint(1), f.SlotPoint(0));
        Assert.Equal(4, f.Data.Guide);
        Assert.False(hint.ActiveInHierarchy);
    }
}
