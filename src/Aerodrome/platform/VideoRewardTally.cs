using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Platform;

/// <summary>
/// What every finished video adds to the record, whichever panel (if any) grants its reward: the day's count for
/// the daily missions and the lifetime count of the statistics, then a fresh look at the missions. It is kept out
/// of the entry object so the board can be played with it and nothing else of the start-up.
/// </summary>
public sealed class VideoRewardTally
{
    private readonly Func<GameData> m_record;
    private readonly EventCenter m_bus;

    /// <param name="record">The record as it is now: an import or a reload replaces the object.</param>
    /// <param name="bus">The bus the daily missions listen on.</param>
    public VideoRewardTally(Func<GameData> record, EventCenter bus)
    {
        m_record = record;
        m_bus = bus;
    }

    public void Count()
    {
        GameData data = m_record();
        data.AdsRewardCount++;
        data.Statistics.CountVideoWatched();
        m_bus.Call(new CheckDayMissionMessage());
    }
}
