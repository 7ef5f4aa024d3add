/*
 * Drives the slots panel through FeaturePanelFixture: prepare the data, open the panel, queue
 * random draws, click or send a video reward, step the engine, then compare data, wheel, messages
 * and recorded shell calls. Queued draws are consumed in order, so the prize draw has to be queued
 * before a box level draw. Engine time and the wall clock are separate: StepSeconds moves the
 * wheel and the frames, while refill times follow Clock.LocalNow, which the tests set by hand.
 * Reread shows what has been saved, as opposed to what is only in memory.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class SlotsPanelTests
{
    /// <summary>
    /// The fixture's clock stands at this time when a test starts, so a first video spin sets the
    /// refill to Ten plus 8 hours.
    /// </summary>
    private static readonly DateTime Ten = new(2025, 3, 14, 10, 0, 0);

    /// <summary>
    /// Each row covers 60 degrees and the wheel turns backwards: row 3 gives -(6 * 360) + 3 * 60 =
    /// -1980, which comes to rest at 180.
    /// </summary>
    [Theory]
    [InlineData(0, -2160f, 0f)]
    [InlineData(1, -2100f, 60f)]
    [InlineData(3, -1980f, 180f)]
    [InlineData(5, -1860f, 300f)]
    public void The_wheel_turns_six_turns_less_the_drawn_segment_and_stops_with_it_under_the_pointer(int row,
        float turned, float restsAt)
    {
        using var f = OpenSlots(d => d.Diamond = 20);
        DrawRow(f, ads: false, row);
        using var log = new GameLogCapture();
        f.Slots.OnClickDiamond();
        // The log carries the turn as a positive amount, 1980 for row 3, while the wheel's own
        // angle is negative.
        Assert.Contains("SetSlots:" + row + "  " + (-turned), log.InfoLines);
        f.Engine.StepSeconds(SlotsCircleAnimation.SpinSeconds + 0.1f);

        var wheel = f.Slots.m_anim.m_rect;
        Assert.Equal(turned, wheel.LocalEulerAngles.Z, 2);
        // The remainder keeps the sign in C#, so -1980 % 360 is -180 and adding 360 gives 180. The
        // second remainder brings row 0 from 360 back to 0.
        Assert.Equal(restsAt, ((wheel.LocalEulerAngles.Z % 360f) + 360f) % 360f, 2);
        // The drawn row's prize icon stands straight above the centre, under the pointer.
        var face = wheel.GameObject.GetComponent<SlotsWheelFace>()!;
        Vector3 offset = face.m_icons[row].Transform.Position - wheel.Position;
        Assert.InRange(offset.X, -0.5f, 0.5f);
        Assert.True(offset.Y > SlotsPanelBuilder.IconRadius * 0.9f);
    }

    [Theory]
    [InlineData(SlotsTable.TypeFourBoxes, 5)]
    [InlineData(SlotsTable.TypeFourBoxes, 16)]
    [InlineData(SlotsTable.TypeSpeedUp, 5)]
    [InlineData(SlotsTable.TypeGoldUp, 5)]
    [InlineData(SlotsTable.TypeDiamonds, 5)]
    public void The_prize_is_paid_when_the_wheel_stops_and_the_notice_shows_it(int type, int planeMaxLevel)
    {
        using var f = OpenSlots(d =>
        {
            // Exactly the price of one spin, so the balance is 0 after the click and a diamond
            // prize alone makes up the final balance.
            d.Diamond = 5;
            d.PlaneMaxLevel = planeMaxLevel;
        });
        // The row is looked up by prize type, so the test does not depend on the order of the
        // table.
        int row = SlotsTable.Instance().m_data.FindIndex(r => r.m_type == type);
        SlotsTable.Row prize = SlotsTable.Instance().m_data[row];
        DrawRow(f, ads: false, row);
        // Queued after the prize draw because the level is drawn second. Only the four-box case
        // uses the returned level.
        int boxLevel = DrawFirstBoxLevel(f, planeMaxLevel);
        f.Slots.OnClickDiamond();
        // Stops 0.2 s short of the end, where nothing may be paid out yet and the mask must still
        // catch taps. The next step of 0.4 s ends 0.2 s after the stop.
        f.Engine.StepSeconds(SlotsCircleAnimation.SpinSeconds - 0.2f);
        Assert.Empty(f.Shell.Opened);
        Assert.True(f.Slots.m_mask.RaycastTarget);

        f.Engine.StepSeconds(0.4f);
        Assert.False(f.Slots.m_mask.RaycastTarget);
        var (menu, msg) = Assert.Single(f.Shell.Opened);
        Assert.Equal(GAME_MENU.GAME_OBTAIN, menu);
        var notice = Assert.IsType<ShowIconMessage>(msg);
        Assert.Equal(1, notice.Type);
        switch (type)
        {
            case SlotsTable.TypeFourBoxes:
                // One level above the drawn gift-box level, two from plane level 16 on.
                int expected = boxLevel + (planeMaxLevel > 15 ? 2 : 1);
                Assert.Equal(Enumerable.Repeat((3, expected), 4), f.Data.AllBoxList.Select(b => (b.m_boxLevel, b.m_level)));
                Assert.Equal(4, f.Reread().AllBoxList.Count);
                Assert.Equal(("Obtain_box_07", "x4"), (notice.ResName, notice.Text));
                break;
            case SlotsTable.TypeSpeedUp:
                Assert.Equal(150f, f.Data.PlaneSpeedUpTime);
                Assert.Equal(("Obtain_rocket_04", TextFormat.Text(TextKeys.SlotsSpeedup)), (notice.ResName, notice.Text));
                break;
            case SlotsTable.TypeGoldUp:
                Assert.Equal(prize.m_num, f.Data.GoldUpTime);
                Assert.Equal(("Obtain_coin_01", TextFormat.Text(TextKeys.SlotsGoldup)), (notice.ResName, notice.Text));
                break;
            default:
                Assert.Equal(prize.m_num, f.Data.Diamond);
                Assert.Equal(prize.m_num, f.Reread().Diamond);
                // Two announcements: the balance of 0 after paying for the spin, then the balance
                // with the prize added.
                Assert.Equal(new[] { 0, prize.m_num }, f.SentOf<AllDiamondMessage>().Select(m => m.Diamond));
                Assert.Equal(("Obtain_diamond_09", "x" + prize.m_num), (notice.ResName, notice.Text));
                break;
        }
    }

    [Fact]
    public void Video_spins_refill_all_at_once_eight_hours_after_the_first_of_a_full_set()
    {
        using var f = OpenSlots(d => d.SlotsAdsCount = 3);
        Assert.Equal("(3/3)", f.Slots.m_textCount.Content);
        Assert.False(f.Slots.m_textTimeObj.ActiveSelf);

        Spin(f, ads: true);
        // Spending the first spin of a full set starts the 8-hour wait.
        Assert.Equal(Ten.AddHours(8), f.Data.SlotsAdsTime);
        Assert.Equal(2, f.Reread().SlotsAdsCount);
        Assert.Equal("(2/3)", f.Slots.m_textCount.Content);
        f.Clock.LocalNow = Ten.AddHours(1);
        Spin(f, ads: true);
        Spin(f, ads: true);
        // The spins made an hour later leave the refill time alone, which is why all three come
        // back together.
        Assert.Equal(Ten.AddHours(8), f.Data.SlotsAdsTime);
        Assert.Equal(0, f.Data.SlotsAdsCount);
        Assert.False(f.Slots.m_adButtonObj.ActiveSelf);
        // With the video button hidden the diamond button moves to the middle; with both visible
        // they stand at -160 and 160.
        Assert.Equal(0f, f.Slots.m_diamondButton.LocalPosition.X);

        f.Clock.LocalNow = Ten.AddHours(8).AddSeconds(1);
        // Moving the clock does not run the panel, so it is stepped for just over a second to let
        // it notice that the refill is due.
        f.Engine.StepSeconds(1.1f);
        Assert.Equal(3, f.Data.SlotsAdsCount);
        Assert.Equal(3, f.Reread().SlotsAdsCount);
        Assert.Equal("(3/3)", f.Slots.m_textCount.Content);
        Assert.False(f.Slots.m_textTimeObj.ActiveSelf);
        Assert.True(f.Slots.m_adButtonObj.ActiveSelf);
        Assert.Equal((-160f, 160f), (f.Slots.m_adButton.LocalPosition.X, f.Slots.m_diamondButton.LocalPosition.X));
    }

    [Fact]
    public void The_refill_countdown_shows_whole_hours_minutes_and_seconds_after_its_text()
    {
        using var f = OpenSlots(d =>
        {
            d.SlotsAdsCount = 2;
            // The 700 ms are cut off, not rounded: 3:05:09.7 is shown as 03:05:09.
            d.SlotsAdsTime = Ten + new TimeSpan(0, 3, 5, 9, 700);
        });
        Assert.True(f.Slots.m_textTimeObj.ActiveSelf);
        Assert.Equal(TextFormat.Text(TextKeys.SlotsTime) + "03:05:09", f.Slots.m_textTime.Content);

        f.Clock.LocalNow = Ten.AddSeconds(2);
        // Stepping the engine leaves the clock where it was set. The wait is now 3:05:07.7, so the
        // text reads 07; counting the 1.1 s as well would give 06.
        f.Engine.StepSeconds(1.1f);
        Assert.Equal(TextFormat.Text(TextKeys.SlotsTime) + "03:05:07", f.Slots.m_textTime.Content);
    }

    [Fact]
    public void A_clock_turned_back_resets_the_refill_to_a_full_wait_from_the_new_now()
    {
        using var f = OpenSlots(d =>
        {
            d.SlotsAdsCount = 2;
            d.SlotsAdsTime = Ten.AddHours(8);
        });
        // Seen from a day earlier the stored refill is 32 hours away, longer than a full wait can
        // be, so it restarts at 8 hours from the new time. The spin itself still takes one from
        // the count.
        f.Clock.LocalNow = Ten.AddDays(-1);
        Spin(f, ads: true);

        Assert.Equal(Ten.AddDays(-1).AddHours(8), f.Data.SlotsAdsTime);
        Assert.Equal(1, f.Data.SlotsAdsCount);
    }

    [Fact]
    public void Used_up_spins_are_refilled_only_when_the_panel_looks()
    {
        using var f = new FeaturePanelFixture(d =>
        {
            d.SlotsAdsCount = 0;
            d.SlotsAdsTime = Ten.AddHours(1);
        });
        f.Clock.LocalNow = Ten.AddHours(2);
        // The panel has not been opened, so neither the due time nor the running frames refill
        // anything; opening it does.
        f.Engine.StepSeconds(2f);
        Assert.Equal(0, f.Data.SlotsAdsCount);

        f.Open(GAME_MENU.GAME_SLOTS);
        Assert.Equal(3, f.Data.SlotsAdsCount);
        Assert.True(f.Slots.m_adButtonObj.ActiveSelf);
    }

    [Fact]
    public void A_video_reward_spins_even_with_no_spin_left_but_leaves_the_count_and_other_tags_spin_nothing()
    {
        using var f = OpenSlots(d =>
        {
            d.SlotsAdsCount = 0;
            d.SlotsAdsTime = Ten.AddHours(5);
        });
        // The page matches but the tag belongs to another panel, so the wheel must stay still.
        f.Shell.Reward("reward_page", "speed");
        Assert.False(f.Slots.m_anim.IsTurning);

        DrawRow(f, ads: true, 0);
        f.Shell.Reward("reward_page", "slots");
        Assert.True(f.Slots.m_anim.IsTurning);
        // The count stops at 0 instead of going negative, and the running refill wait is kept.
        Assert.Equal(0, f.Data.SlotsAdsCount);
        Assert.Equal(Ten.AddHours(5), f.Data.SlotsAdsTime);
    }

    [Fact]
    public void The_guide_spin_is_free_uses_the_diamond_weights_and_is_saved_as_done()
    {
        using var f = new FeaturePanelFixture(d =>
        {
            d.GuideSlots = 0;
            d.Diamond = 0;
        });
        f.Open(GAME_MENU.GAME_SLOTS);
        Assert.False(f.Slots.m_diamondText.ActiveSelf);
        Assert.Equal(new[] { (int)GuideState.GUID_SLOTS_DIALOG }, f.GuideSteps);

        f.Slots.OnClickDiamond();
        Assert.True(f.Slots.m_anim.IsTurning);
        // The upper bound of the last draw is the sum of the diamond weights, which tells this
        // draw from one over the video weights.
        Assert.Equal((0f, (float)SlotsTable.Instance().m_data.Sum(r => r.m_weightDiamond)), f.Random.FloatRanges[^1]);
        Assert.Equal(0, f.Data.Diamond);
        // No time is stepped after the click, so the guide flag must be saved when the spin
        // starts, not when the wheel stops.
        Assert.Equal(1, f.Reread().GuideSlots);
        Assert.True(f.Slots.m_diamondText.ActiveSelf);
        Assert.Equal(new[] { (int)GuideState.GUID_SLOTS_DIALOG, (int)GuideState.GUID_SLOTS_END }, f.GuideSteps);
        Assert.DoesNotContain("play clickdiamond slots", f.Shell.Calls);
    }

    /// <summary>
    /// One diamond short, exactly the price, and more than the price: 12 - 5 leaves 7.
    /// </summary>
    [Theory]
    [InlineData(4, false, 4)]
    [InlineData(5, true, 0)]
    [InlineData(12, true, 7)]
    public void A_diamond_spin_costs_five_diamonds(int diamonds, bool spins, int left)
    {
        using var f = OpenSlots(d => d.Diamond = diamonds);
        using var log = new GameLogCapture();
        f.Slots.OnClickDiamond();

        Assert.Equal(spins, f.Slots.m_anim.IsTurning);
        Assert.Equal(left, f.Data.Diamond);
        // A paid spin announces the new balance once and raises no error; a refused one does the
        // reverse.
        Assert.Equal(spins ? new[] { left } : [], f.SentOf<AllDiamondMessage>().Select(m => m.Diamond));
        Assert.Equal(spins ? [] : new[] { TextFormat.Text(TextKeys.Error104) }, f.Shell.Errors);
        Assert.Equal(spins, f.Shell.Calls.Contains("play clickdiamond slots"));
        Assert.Single(log.InfoLines, "OnClickDiamond");
    }

    [Fact]
    public void Taps_are_swallowed_while_the_wheel_turns_and_the_wheel_rests_again_once_the_notice_closes()
    {
        using var f = OpenSlots(d => d.Diamond = 10);
        DrawRow(f, ads: false, 2);
        f.Slots.OnClickDiamond();
        f.Engine.StepSeconds(1f);
        Vector2 close = CanvasPoint(f, f.Slots.m_root.Transform.Find("Body")!.Find("CloseButton")!);
        // Goes through the engine's input instead of calling OnClickClose, so the mask over the
        // turning wheel can stop it.
        f.Engine.Tap(close);
        Assert.True(f.Slots.IsShow());
        Assert.DoesNotContain("play clickclose slots", f.Shell.Calls);

        f.Engine.StepSeconds(2.5f);
        // The shell only records the request to open the notice, so the test opens it with the
        // recorded message. Single also proves that the spin has ended and asked for one notice.
        f.Open(GAME_MENU.GAME_OBTAIN, f.Shell.Opened.Single().Msg);
        Assert.NotEqual(0f, f.Slots.m_anim.m_rect.LocalEulerAngles.Z);
        f.Obtain.OnClickClose();
        Assert.Equal(0f, f.Slots.m_anim.m_rect.LocalEulerAngles.Z);

        f.Engine.StepSeconds(0.3f);
        f.Engine.Tap(close);
        Assert.False(f.Slots.IsShow());
        Assert.Contains("play clickclose slots", f.Shell.Calls);
        Assert.Contains(GAME_MENU.GAME_SLOTS, f.Shell.Closed);
    }

    [Fact]
    public void With_no_video_ready_the_video_button_reports_nocache_and_shows_the_notice()
    {
        using var f = OpenSlots();
        f.Shell.AdsReady = 0;
        f.Slots.OnClickAD();

        // SkipWhile drops what opening the panel reported, leaving the exact order of calls caused
        // by the click.
        Assert.Equal(
            new[] { "upad reward confirm slots", "play clickfree slots", "play clickfree rewardvideo",
                "upad reward nocache slots" },
            f.Shell.Calls.SkipWhile(c => c != "upad reward confirm slots"));
        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20" }, f.Shell.Errors);
        Assert.False(f.Slots.m_anim.IsTurning);
    }

    /// <summary>
    /// Plays one whole video spin: the reward starts the wheel, the wheel stops, and the notice is
    /// opened and closed so that the next spin starts from rest.
    /// </summary>
    private static void Spin(FeaturePanelFixture f, bool ads)
    {
        DrawRow(f, ads, 0);
        // Second in the queue, so the prize draw takes the row's value and a draw made for the
        // prize itself gets 0.
        f.Random.Enqueue(0f);
        f.Shell.Reward("reward_page", "slots");
        f.Engine.StepSeconds(SlotsCircleAnimation.SpinSeconds + 0.1f);
        // Opened keeps growing over several spins, so the newest entry belongs to this one.
        f.Open(GAME_MENU.GAME_OBTAIN, f.Shell.Opened[^1].Msg);
        f.Obtain.OnClickClose();
        f.Engine.StepSeconds(0.3f);
    }

    /// <summary>Scripts the prize draw to land on <paramref name="row"/>: the running weight total up to it.</summary>
    private static void DrawRow(FeaturePanelFixture f, bool ads, int row)
    {
        var rows = SlotsTable.Instance().m_data;
        // The value equals the total including the row itself, and the draw counts that upper edge
        // as part of the row. With weights 10, 20 and 30, row 1 would get 30.
        f.Random.Enqueue(rows.Take(row + 1).Sum(r => ads ? r.m_weightAds : r.m_weightDiamond));
    }

    /// <summary>Scripts the gift-box level draw to the first level of the highest level's row; returns it.</summary>
    private static int DrawFirstBoxLevel(FeaturePanelFixture f, int planeMaxLevel)
    {
        // The table starts at plane level 1, so level 5 is at index 4.
        var row = RandomPlaneTable.Instance().m_data[planeMaxLevel - 1];
        int first = row.m_weight.FindIndex(w => w > 0);
        // Weights before the first positive one add nothing, so this weight is already the running
        // total at that entry.
        f.Random.Enqueue(row.m_weight[first]);
        return row.m_level[first];
    }

    /// <summary>
    /// A tap takes canvas coordinates, and the target's position supplies them directly once Z is
    /// dropped.
    /// </summary>
    private static Vector2 CanvasPoint(FeaturePanelFixture f, Aerodrome.Engine.Scene.Transform target)
    {
        Vector3 p = target.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Opens the panel and steps 0.4 s before handing it over. The log capture ends inside, so a
    /// test can start its own afterwards; the caller disposes the returned fixture.
    /// </summary>
    private static FeaturePanelFixture OpenSlots(Action<GameData>? prepare = null)
    {
        var f = new FeaturePanelFixture(prepare);
        using (new GameLogCapture())
        {
            f.Open(GAME_MENU.GAME_SLOTS);
            f.Engine.StepSeconds(0.4f);
        }

        return f;
    }
}
