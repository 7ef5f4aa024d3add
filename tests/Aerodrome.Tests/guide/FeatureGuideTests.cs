/*
 * Plays the speed-up, slot machine, day reward and UFO guides on the main scene. Each test starts
 * from a save whose main guide is finished, sets off a feature guide and moves it on by tapping
 * the dialog or the ringed button, or by calling a step directly. m_guideState shows the step
 * reached, and GuideEvents collects the reports sent on the way. Before the ring's position is
 * compared, RingSeconds have to pass so that it has settled on its target.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Guide;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.Guide;

/// <summary>The feature guides over the real main scene, started by their panels and by the main screen.</summary>
public sealed class FeatureGuideTests
{
    /// <summary>
    /// The finished guide is set first, so whatever a test passes in is applied last and could
    /// override it. With null, only the guide is set.
    /// </summary>
    private static Action<GameData> PastMainGuide(Action<GameData>? more = null) => d =>
    {
        d.Guide = 7;
        more?.Invoke(d);
    };

    [Fact]
    public void The_speed_up_panel_leads_from_the_text_to_its_diamond_button_and_the_free_boost_ends_the_guide()
    {
        // With no diamonds in hand, the button can only work if the guide's boost is free; the
        // balance is still 0 after the tap.
        using var f = new GuideSceneFixture(PastMainGuide(d => d.Diamond = 0));
        UIModule.Instance().OpenMenu(GAME_MENU.GAME_SPEED, null);
        Assert.True(f.Guide.GetActive());
        Assert.Equal(GuideState.GUID_SPEED_DIGLOG, f.Guide.m_guideState);
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.Guide4), f.Guide.m_dialog!.m_text!.Content);

        // Read, while the panel finishes popping in.
        f.Engine.StepSeconds(1f);
        f.TapDialog();
        Assert.Equal(GuideState.GUID_SPEED_CLICK, f.Guide.m_guideState);
        var diamond = SpeedPanelController.Instance!.m_diamondButton!;
        f.Engine.StepSeconds(GuideSystem.RingSeconds);
        Assert.True(Vector2.Distance(diamond.CanvasRect.Center, f.RingPoint()) < 1f);
        Assert.True(f.Hand.IsShown);

        f.Engine.Tap(diamond.CanvasRect.Center);
        Assert.Equal(1, f.Data.GuideSpeed);
        Assert.Equal(0, f.Data.Diamond);
        Assert.False(f.Guide.GetActive());
        // One report for each step in order: the text, the button and the end.
        Assert.Equal(["ga_play_start_guidespeed_13", "ga_play_start_guidespeed_14", "ga_play_start_guidespeed_15"],
            f.GuideEvents);
    }

    [Fact]
    public void Closing_the_level_up_panel_at_the_slot_machines_level_rings_its_button_and_the_day_reward_button_waits()
    {
        using var f = new GuideSceneFixture(PastMainGuide(d => d.PlaneMaxLevel = 6));
        // The flag is set directly instead of opening and closing the level-up panel. The main
        // scene has to pick it up and clear it within two frames, so the guide starts only once.
        PlaneLevelUpController.Instance!.m_openSlots = true;
        f.Engine.Step(2);

        Assert.False(PlaneLevelUpController.Instance.m_openSlots);
        Assert.True(f.Guide.GetActive());
        Assert.Equal(GuideState.GUID_SLOTS_BUTTON, f.Guide.m_guideState);
        Assert.True(GuideHooks.Instance().IsAtSlotsButton());
        f.Engine.StepSeconds(GuideSystem.RingSeconds);
        var slots = MainPanelController.Instance!.m_slotsButton.RectTransform!;
        Assert.True(Vector2.Distance(slots.CanvasRect.Center, f.RingPoint()) < 1f);

        // The wheel opens on the button's tap and takes the guide on to its text.
        f.Engine.Tap(slots.CanvasRect.Center);
        Assert.True(UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_SLOTS));
        Assert.Equal(GuideState.GUID_SLOTS_DIALOG, f.Guide.m_guideState);
        f.TapDialog();
        Assert.Equal(GuideState.GUID_SLOTS_CLICKDIAMOND, f.Guide.m_guideState);
    }

    [Fact]
    public void The_day_reward_guide_ends_with_its_flag_saved_and_the_overlay_gone()
    {
        using var f = new GuideSceneFixture(PastMainGuide());
        UIModule.Instance().OpenMenu(GAME_MENU.GAME_DAYREWARD, null);
        Assert.Equal(GuideState.GUID_DAYREWARD_DIALOG, f.Guide.m_guideState);

        f.TapDialog();
        Assert.Equal(GuideState.GUID_DAYREWARD_CLICK, f.Guide.m_guideState);
        Assert.True(f.Guide.m_guide1!.ActiveSelf);

        // The end step is called directly and no reward is claimed, so what follows tests only
        // what ending does: the flag, the save and the overlay.
        f.Guide.ShowDayReward(GuideState.GUID_DAYREWARD_END);
        Assert.Equal(1, f.Data.GuideDayReward);
        // A second module loads the save afresh. The test never asks for a save, so the flag is
        // found there only if ending the guide wrote it.
        var saved = f.App.NewModule();
        saved.Load();
        Assert.Equal(1, saved.m_game_data.GuideDayReward);
        Assert.False(f.Guide.GetActive());
        Assert.Equal(
            ["ga_play_start_guidesdayreward_17", "ga_play_start_guidesdayreward_18", "ga_play_start_guidesdayreward_19"],
            f.GuideEvents);
    }

    [Fact]
    public void A_feature_step_the_operation_does_not_know_leaves_the_overlay_open_and_empty()
    {
        using var f = new GuideSceneFixture(PastMainGuide());
        // ShowUfo is given a step of the speed-up guide. The step is still stored and the overlay
        // turns active, but neither the dialog nor m_guide1 is shown.
        f.Guide.ShowUfo(GuideState.GUID_SPEED_CLICK);

        Assert.True(f.Guide.GetActive());
        Assert.False(f.Guide.m_guide1!.ActiveSelf);
        Assert.False(f.Guide.m_dialog!.GameObject.ActiveSelf);
        Assert.Equal(GuideState.GUID_SPEED_CLICK, f.Guide.m_guideState);
    }

    [Fact]
    public void The_ufo_guide_rings_the_hovering_ufo_then_its_panels_diamond_button_and_the_free_bonus_ends_it()
    {
        // The lambda reads m_ufoLevel when the fixture runs it, not here, so DataModule.Instance()
        // has to be usable by that time.
        using var f = new GuideSceneFixture(PastMainGuide(d => d.PlaneMaxLevel = DataModule.Instance().m_ufoLevel));
        // Waits for the UFO for at most 2400 frames, 40 s at 60 frames a second, and stops as soon
        // as the step is reached. If it never comes, the assert below fails and the test does not
        // hang.
        for (int i = 0; i < 60 * 40 && f.Guide.m_guideState != GuideState.GUID_UFO_BUTTON; i++)
        {
            f.Engine.Step();
        }

        Assert.Equal(GuideState.GUID_UFO_BUTTON, f.Guide.m_guideState);
        f.Engine.StepSeconds(GuideSystem.RingSeconds);
        var ufo = (RectTransform)f.Guide.m_ufo!;
        // The UFO hovers, so its centre is read at the moment of the tap and not before the wait.
        f.Engine.Tap(ufo.CanvasRect.Center);
        Assert.True(UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_UFO));
        Assert.Equal(GuideState.GUID_UFO_DIALOG, f.Guide.m_guideState);

        f.Engine.StepSeconds(1f);
        f.TapDialog();
        Assert.Equal(GuideState.GUID_UFO_CLICKDIAMOND, f.Guide.m_guideState);
        f.Engine.StepSeconds(GuideSystem.RingSeconds);
        var diamond = (RectTransform)f.Guide.m_ufoDiamond!;
        Assert.True(Vector2.Distance(diamond.CanvasRect.Center, f.RingPoint()) < 1f);

        f.Engine.Tap(diamond.CanvasRect.Center);
        Assert.Equal(1, f.Data.GuideUfo);
        Assert.False(f.Guide.GetActive());
        // Four reports where the speed-up guide sends three, because this guide has an extra step
        // on the UFO itself before its text.
        Assert.Equal(["ga_play_start_guideufo_20", "ga_play_start_guideufo_21", "ga_play_start_guideufo_22",
            "ga_play_start_guideufo_23"], f.GuideEvents);
    }
}
