namespace Aerodrome.Data;

/// <summary>
/// The player's lifetime counters for the statistics page, kept in the player record and saved under their own
/// keys after the record's original ones (a save without them loads with zeros). Each counter is raised at the
/// one place where its event happens, through the methods here, so nothing counts twice.
/// </summary>
public sealed class PlayerStatistics
{
    /// <summary>Gold credited for time away (collected, doubled or tripled as the player chose).</summary>
    public BigNumber m_goldAway = new();

    public int m_planesBoughtGold;
    public int m_planesBoughtDiamond;
    public int m_planesBoughtVideo;
    public int m_merges;

    /// <summary>When the highest plane level was last raised; zero when not known (a save older than the counters).</summary>
    public DateTime m_maxLevelTime = DateTime.MinValue;

    public long m_laps;
    public int m_boxesOpened;
    public int m_videosWatched;
    public long m_diamondsEarned;
    public long m_diamondsSpent;

    /// <summary>Seconds the game has run (paused time, minimised or closed, does not count).</summary>
    public double m_playSeconds;

    public int m_daysPlayed;

    /// <summary>The latest calendar date counted in <see cref="m_daysPlayed"/>.</summary>
    public DateTime m_lastPlayDay = DateTime.MinValue;

    /// <summary>The date of the first start; zero when not known (a save older than the counters).</summary>
    public DateTime m_firstStart = DateTime.MinValue;

    /// <summary>Income and total gold once a minute over the last days of play, for the chart.</summary>
    public GoldHistory m_history = new();

    public void CountGoldAway(BigNumber amount) => m_goldAway.Add(amount);

    public void CountPlaneBought(PlanePayment payment)
    {
        switch (payment)
        {
            case PlanePayment.Gold: m_planesBoughtGold++; break;
            case PlanePayment.Diamonds: m_planesBoughtDiamond++; break;
            case PlanePayment.Video: m_planesBoughtVideo++; break;
        }
    }

    public void CountMerge() => m_merges++;

    public void CountNewHighestLevel(DateTime now) => m_maxLevelTime = now;

    public void CountLap() => m_laps++;

    public void CountBoxOpened() => m_boxesOpened++;

    public void CountVideoWatched() => m_videosWatched++;

    public void CountDiamondsEarned(int amount)
    {
        if (amount > 0)
        {
            m_diamondsEarned += amount;
        }
    }

    public void CountDiamondsSpent(int amount)
    {
        if (amount > 0)
        {
            m_diamondsSpent += amount;
        }
    }

    /// <summary>Adds running time; a negative or non-finite step (a clock fault) adds nothing.</summary>
    public void CountPlayTime(double seconds)
    {
        if (double.IsFinite(seconds) && seconds > 0)
        {
            m_playSeconds += seconds;
        }
    }

    /// <summary>Counts <paramref name="today"/> as a day played, once per calendar date, and only forward in time.</summary>
    public void CountPlayDay(DateTime today)
    {
        if (today.Date > m_lastPlayDay.Date)
        {
            m_daysPlayed++;
            m_lastPlayDay = today.Date;
        }
    }

    /// <summary>Takes every counter of <paramref name="other"/>, keeping this object, so holders of it see the new values.</summary>
    public void CopyFrom(PlayerStatistics other)
    {
        m_goldAway.m_number = other.m_goldAway.m_number;
        m_goldAway.m_units = other.m_goldAway.m_units;
        m_planesBoughtGold = other.m_planesBoughtGold;
        m_planesBoughtDiamond = other.m_planesBoughtDiamond;
        m_planesBoughtVideo = other.m_planesBoughtVideo;
        m_merges = other.m_merges;
        m_maxLevelTime = other.m_maxLevelTime;
        m_laps = other.m_laps;
        m_boxesOpened = other.m_boxesOpened;
        m_videosWatched = other.m_videosWatched;
        m_diamondsEarned = other.m_diamondsEarned;
        m_diamondsSpent = other.m_diamondsSpent;
        m_playSeconds = other.m_playSeconds;
        m_daysPlayed = other.m_daysPlayed;
        m_lastPlayDay = other.m_lastPlayDay;
        m_firstStart = other.m_firstStart;
        m_history = other.m_history.Clone();
    }

    /// <summary>An independent copy (its own big number and samples).</summary>
    public PlayerStatistics Clone()
    {
        var copy = (PlayerStatistics)MemberwiseClone();
        copy.m_goldAway = new BigNumber { m_number = m_goldAway.m_number, m_units = m_goldAway.m_units };
        copy.m_history = m_history.Clone();
        return copy;
    }
}

/// <summary>How a plane was paid for.</summary>
public enum PlanePayment
{
    Gold,
    Diamonds,
    Video,
}
