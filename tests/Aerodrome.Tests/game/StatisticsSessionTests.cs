using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Platform;

namespace Aerodrome.Tests.Board;

/// <summary>
/// A scripted session on the headless board checks every statistics counter: each event counts once, where it
/// happens, and the chart takes a sample per minute of running, with the time away left as a gap.
/// </summary>
public class StatisticsSessionTests
{
    [Fact]
    public void A_scripted_session_counts_each_event_once_and_samples_the_chart_each_minute()
    {
        // The guide is done and the first merge reaches a user level, which pays 5 diamonds.
        using var f = new BoardFixture(prepare: d =>
        {
            d.Guide = (int)GuideState.GUID_END;
            d.UserLevelExp = 5;
            d.Diamond = 10;
        });
        var bus = EventCenter.Instance();
        f.Watch<CreatePlaneMessage>(); // every box that opens, the timed ones included
        f.Watch<CheckDayMissionMessage>();
        // What the entry object does with each finished video, whichever panel grants its reward.
        var videos = new VideoRewardTally(() => f.Data, bus);
        int missionChecks = 0;
        void WatchVideo()
        {
            int checks = f.Messages.OfType<CheckDayMissionMessage>().Count();
            videos.Count();
            missionChecks += f.Messages.OfType<CheckDayMissionMessage>().Count() - checks;
        }
        PlayerStatistics st = f.Data.Statistics;
        Assert.Equal(1, st.m_daysPlayed);

        bus.Call(new BuyPlaneMessage { Level = 1 });
        f.Step();
        f.Drag(f.SlotCanvas(0), f.RunwayCanvas);
        f.StepSeconds(2 * BoardFixture.LapTime + 1f);
        bus.Call(new BuyPlaneMessage { Level = 1 });
        Assert.True(f.Data.TrySpendDiamonds(3));
        bus.Call(new CreateBuyBoxMessage { Level = 1, BoxLevel = 2, Diamond = true, PaidWith = PlanePayment.Diamonds });
        WatchVideo(); // the video that paid for the next plane
        bus.Call(new CreateBuyBoxMessage { Level = 1, BoxLevel = 2, Diamond = true, PaidWith = PlanePayment.Video });
        bus.Call(new CreateBuyBoxMessage { Level = 1, BoxLevel = 2, Diamond = false });
        f.StepSeconds(3f); // the boxes that find a slot land and open

        f.Drag(f.SlotCanvas(2), f.SlotCanvas(1)); // a merge to level 2: a new highest level
        f.StepSeconds(3f); // the box that waited takes the freed slot and opens

        EventCenter.Instance().Call(new SaveGame());
        f.Clock.Advance(TimeSpan.FromSeconds(100));
        bus.Call(new BackGameMessage()); // 100 s away: the flying plane's gold comes silently
        f.StepSeconds(100f);
        WatchVideo(); // a video whose panel had closed before it ended still counts

        Assert.Equal((3, 1, 1), (st.m_planesBoughtGold, st.m_planesBoughtDiamond, st.m_planesBoughtVideo));
        Assert.True(st.m_merges >= 1);
        Assert.Equal(2, f.Data.PlaneMaxLevel);
        Assert.Equal(f.Clock.LocalNow.Date, st.m_maxLevelTime.Date);
        Assert.Equal(f.Pays, st.m_laps);
        Assert.True(st.m_laps >= 2);
        Assert.Equal(f.Messages.OfType<CreatePlaneMessage>().Count(), st.m_boxesOpened);
        Assert.True(st.m_boxesOpened >= 3);
        Assert.Equal(2, st.m_videosWatched);
        Assert.Equal(2, f.Data.AdsRewardCount); // the day's count of the missions moves with it
        Assert.Equal(2, missionChecks); // and the missions look again at each
        Assert.Equal((5L, 3L), (st.m_diamondsEarned, st.m_diamondsSpent));
        Assert.Equal(Gold.Of(f.Game.Offline.m_offlineNumber), Gold.Of(st.m_goldAway), 3);
        Assert.True(Gold.Of(st.m_goldAway) > 0);
        Assert.InRange(st.m_playSeconds, 1 + 2 * BoardFixture.LapTime + 106, 1 + 2 * BoardFixture.LapTime + 112);
        Assert.Equal(1, st.m_daysPlayed);

        // One sample per minute of running (the 100 s away came before the first and adds none).
        Assert.Equal(2, st.m_history.Count);
        Assert.True(st.m_history[1].Minute > st.m_history[0].Minute);
        Assert.Equal(GoldSample.Log10(f.Data.AllGold), st.m_history[1].TotalLog10, 2);
    }
}
