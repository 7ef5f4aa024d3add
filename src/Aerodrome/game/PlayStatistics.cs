using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>The statistics the board's clock keeps: the time played, the days played and the chart's samples.</summary>
public sealed class PlayStatistics
{
    /// <summary>Seconds of running between two samples of the chart.</summary>
    public const float SampleSeconds = 60f;

    private readonly Game m_game;
    private float m_untilSample = SampleSeconds;
    private readonly BigNumber m_sampleIncome = new();

    public PlayStatistics(Game game) => m_game = game;

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>
    /// Adds the frame's time to the time played and, once a minute of running, samples the income and the total
    /// gold. The frame loop only runs while the game is on screen, so time away leaves a gap in the samples.
    /// </summary>
    public void RecordStatistics(float delta_time)
    {
        var stats = Data.Statistics;
        stats.CountPlayTime(delta_time);
        m_untilSample -= delta_time;
        if (m_untilSample > 0f)
        {
            return;
        }

        m_untilSample = SampleSeconds;
        SampleNow();
    }

    /// <summary>Takes one sample of the chart at the wall clock's minute, and counts a new calendar day played.</summary>
    public void SampleNow()
    {
        var clock = DataModule.Instance().Clock;
        var stats = Data.Statistics;
        stats.CountPlayDay(clock.LocalNow);
        m_game.Income.FillSecGold(m_sampleIncome);
        long minute = Platform.NetworkClock.GetLocalTime(clock) / 60000;
        stats.m_history.Add(new GoldSample((int)Math.Clamp(minute, 0, int.MaxValue), GoldSample.Log10(m_sampleIncome),
            GoldSample.Log10(Data.AllGold)));
    }
}
