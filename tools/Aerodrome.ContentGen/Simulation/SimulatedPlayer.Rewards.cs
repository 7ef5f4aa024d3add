/*
 * Credits what the simulated player gains outside merging and buying with gold. Run calls
 * StartSession first and again after each GoOffline, while Step drives the UFO and the videos each
 * second and the missions, achievements and spare diamonds every 30 seconds. Prize planes passed
 * to Give queue until a slot is free, whereas AddPlane fills a slot at once, so its callers here
 * check FreeSlots first. Step adds the cached _rate to the gold, so a change to a boost time must
 * be followed by UpdateRate.
 */
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Gameplay;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>The simulated player's extras: offline gold, the UFO, the wheel, videos, the calendar, missions and diamonds.</summary>
public sealed partial class SimulatedPlayer
{
    /// <summary>Diamonds kept back for the offline panel's triple before any are spent on a plane.</summary>
    private const int DiamondReserve = 8;

    /// <summary>
    /// The two day fields start at -1 so that the first session counts as a new day.
    /// </summary>
    private int _calendarDay = -1;
    private int _calendarClaims;
    private int _missionDay = -1;
    private readonly HashSet<string> _claimedToday = [];
    private readonly HashSet<string> _achievements = [];
    private int _wheelSpins = 3;
    private double _wheelRefillAt;

    /// <summary>
    /// Runs after the offline time is credited, so day changes are judged by the calendar at the
    /// player's return.
    /// </summary>
    private void StartSession()
    {
        // Waits are measured within one session; a stretch without action does not carry over from
        // the session before.
        _lastAction = _lastPurchase = _active;
        var day = VideoSupply.Day(_calendar);
        if (day != _missionDay)
        {
            // The first session has no earlier day, so nothing decays then. The cast drops the
            // fraction: a count of 5 with 0.5 kept becomes 2.
            if (_missionDay >= 0 && _profile.PurchaseCountKept < 1)
                for (var i = 0; i < Data.BuyPlaneList.Count; i++) Data.BuyPlaneList[i] = (int)(Data.BuyPlaneList[i] * _profile.PurchaseCountKept);
            _missionDay = day;
            _claimedToday.Clear();
            Data.DayMergePlaneCount = 0;
        }
        // _calendarDay changes only on a claim, so a player below the required level can still
        // claim at a later session start.
        if (day != _calendarDay && Highest >= Module.m_dayLevel) ClaimCalendarDay(day);
        UpdateRate();
    }

    /// <summary>
    /// The rules' clock moves with _calendar, as in Step, but _active stands still because nobody
    /// is playing. With three 1200-second sessions a day, each gap is 86400 / 3 - 1200 = 27600
    /// seconds.
    /// </summary>
    private void GoOffline(double seconds)
    {
        _calendar += seconds;
        _rules.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var secs = (long)seconds;
        if (secs > Game.BoostDrainSeconds)
        {
            Data.GoldUpTime = Math.Max(0, Data.GoldUpTime - secs);
            Data.PlaneSpeedUpTime = Math.Max(0, Data.PlaneSpeedUpTime - secs);
        }
        var gold = OfflineGold(Math.Min(secs, _profile.OfflineCapSeconds)).Times(_profile.OfflineRate);
        // The offline panel: doubled for a video, tripled for five diamonds, else collected as it is.
        if (secs >= Game.OfflinePanelSeconds && _profile.TakesVideos && WatchVideo()) gold.Times(2);
        else if (secs >= Game.OfflinePanelSeconds && Data.Diamond >= 5) { SpendDiamonds(5); gold.Times(3); }
        Data.Gold.Add(gold);
    }

    /// <summary>The controller's offline earnings of the planes flying now over <paramref name="seconds"/>.</summary>
    private BigNumber OfflineGold(long seconds)
    {
        // The controller computes from this list, so it is rebuilt from _count, best planes first.
        // With three allowed in play, two of level 5 and four of level 4 give 5, 5, 4.
        Data.AllPlaneList.Clear();
        var flying = _rules.Users[Data.UserLevel - 1].max_in_play;
        for (var l = Top; l >= 1 && flying > 0; l--)
            for (var n = Math.Min(flying, _count[l]); n > 0; n--, flying--)
                Data.AllPlaneList.Add(new SavePlane { Level = l, state = (int)PLANE_STATE.PLANE_INLINE });
        return _rules.Controller.GetSecAllGold(seconds, false);
    }

    private void RunUfo()
    {
        // The timer does not run below the UFO's level, because the first test short-circuits the
        // decrement.
        if (Highest < Module.m_ufoLevel || (_ufoTimer -= 1) > 0) return;
        // The UFO flies in for two seconds and is tapped; the next one sleeps 65 to 70 s from the tap.
        _ufoTimer = _rules.Random.Range(Module.m_UfoTime, Module.m_UfoTimeMax) + 2;
        // The timer is already reset here, so a UFO the player cannot pay for is gone until the
        // next interval ends.
        if (!WatchVideo())
        {
            if (Data.Diamond < 3) return;
            SpendDiamonds(3);
        }
        var row = _rules.FreeBonus[Module.GetFreeBonusId()];
        if (row.type == FreeBonusTable.TypeGoldUp)
        {
            Data.GoldUpTime += row.time;
            UpdateRate();
            return;
        }
        var level = Module.GetPlaneBoxLevel() + (Highest > 15 ? 2 : row.rate);
        Give(level, PlaneSource.Reward, 4);
    }

    /// <summary>Every ready video goes to the best offer on screen: a wheel spin, the free plane, then the speed-up.</summary>
    private void WatchVideos()
    {
        if (!_videos.Ready(_calendar)) return;
        if (_wheelSpins < 3 && _calendar >= _wheelRefillAt) _wheelSpins = 3;
        if (Highest >= Module.m_slotsButtonShowLevel && _wheelSpins > 0)
        {
            // The refill time counts from the first of the three spins, not from the last.
            if (_wheelSpins == 3) _wheelRefillAt = _calendar + Module.m_slotsAdsCountTime;
            _wheelSpins--;
            WatchVideo();
            SpinWheel();
        }
        else if (Module.CheckAdsFreeBuyPlane() && FreeSlots() > 0 && _rules.Planes[Highest - 1].free_level > 0)
        {
            WatchVideo();
            AddPlane(_rules.Planes[Highest - 1].free_level, PlaneSource.Reward);
        }
        else if (Data.PlaneSpeedUpTime < Module.m_goldSpeedTime)
        {
            WatchVideo();
            // Reached only with less than one m_goldSpeedTime left, so the total stays below twice
            // that after the addition.
            Data.PlaneSpeedUpTime += Module.m_goldSpeedTime;
            UpdateRate();
        }
    }

    /// <summary>
    /// Counts the video only if the supply grants it; on false nothing has changed and the caller
    /// may fall back to diamonds.
    /// </summary>
    private bool WatchVideo()
    {
        if (!_videos.TryWatch(_calendar)) return false;
        Phase.Videos++;
        Data.AdsRewardCount++;
        return true;
    }

    private void SpinWheel()
    {
        var row = _rules.Slots[Module.GetSlotsID(true)];
        switch (row.type)
        {
            case SlotsTable.TypeFourBoxes:
                // With a box level of 12 and Highest at 16, this gives four planes of level 12 + 1
                // + 1 = 14.
                Give(Module.GetPlaneBoxLevel() + 1 + (Highest > 15 ? 1 : 0), PlaneSource.Reward, 4);
                break;
            case SlotsTable.TypeSpeedUp:
                Data.PlaneSpeedUpTime += Module.m_goldSpeedTime;
                break;
            case SlotsTable.TypeGoldUp:
                Data.GoldUpTime += row.num;
                break;
            case SlotsTable.TypeDiamonds:
                EarnDiamonds(row.num);
                break;
        }
        UpdateRate();
    }

    private void ClaimCalendarDay(int day)
    {
        _calendarDay = day;
        // The row follows the number of claims, not the date, so a missed day skips no reward and
        // the table starts over after its last row.
        var row = _rules.DayRewards[_calendarClaims++ % _rules.DayRewards.Count];
        switch (row.type)
        {
            // Pays row.num hours of the current planes' offline gold, without the profile's
            // offline rate or cap.
            case DayRewardTable.TypeGoldHours: Data.Gold.Add(OfflineGold(row.num * 3600L)); break;
            case DayRewardTable.TypeBoxes: for (var i = 0; i < row.num; i++) Give(Module.GetPlaneBoxLevel(), PlaneSource.Reward); break;
            case DayRewardTable.TypeSpeedUp: Data.PlaneSpeedUpTime += row.num; break;
            case DayRewardTable.TypeGoldUp: Data.GoldUpTime += row.num; break;
            case DayRewardTable.TypeDiamonds: EarnDiamonds(row.num); break;
        }
    }

    /// <summary>Daily missions (merges and videos today) once their button shows, checked now and then during play.</summary>
    private void ClaimMissions()
    {
        if (Highest < Module.m_dayMissionLevel) return;
        foreach (var row in _rules.Missions)
        {
            if (row.mission_type != 1 || _claimedToday.Contains(row.mission_id)) continue;
            var counter = row.mission_level == 1 ? Data.DayMergePlaneCount : _videos.WatchedToday(_calendar);
            if (counter < row.mission_value) continue;
            // Marked even when the reward is not diamonds, so the mission is not examined again
            // until StartSession clears the set on a new day.
            _claimedToday.Add(row.mission_id);
            if (row.mission_reward_type == 2) EarnDiamonds(row.mission_reward_value);
        }
    }

    private void ClaimAchievements()
    {
        foreach (var row in _rules.Missions)
        {
            if (row.mission_type != 2 || row.level > Highest || _achievements.Contains(row.mission_id)) continue;
            // _obtained counts planes that ever arrived or were merged at that level; merging or
            // scrapping them later does not lower it.
            if (_obtained[row.mission_condition] < row.mission_value) continue;
            _achievements.Add(row.mission_id);
            if (row.mission_reward_type == 2) EarnDiamonds(row.mission_reward_value);
        }
    }

    /// <summary>Spare diamonds buy the shop's first diamond plane, one level above what gold buys.</summary>
    private void SpendSpareDiamonds()
    {
        var level = _rules.Planes[Highest - 1].can_buy_lv + 1;
        // Staying below Highest matters because AddPlane does not raise the highest level or
        // record a milestone.
        if (level >= Highest || FreeSlots() <= 0) return;
        var price = _rules.Planes[level - 1].diamond;
        // A price of 0 or less means no sale. A plane at 20 diamonds needs 28 in hand, which
        // leaves the reserve of 8.
        if (price <= 0 || Data.Diamond < price + DiamondReserve) return;
        SpendDiamonds(price);
        AddPlane(level, PlaneSource.Reward);
    }

    private void EarnDiamonds(int diamonds)
    {
        if (diamonds <= 0) return;
        Data.Diamond += diamonds;
        Phase.DiamondsEarned += diamonds;
    }

    /// <summary>
    /// Does not check the balance; callers make sure beforehand that it covers the cost.
    /// </summary>
    private void SpendDiamonds(int diamonds)
    {
        Data.Diamond -= diamonds;
        Phase.DiamondsSpent += diamonds;
    }
}
