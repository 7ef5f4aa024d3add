using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>
/// The offers paid by a video and the chances of one: the free-plane offer with its random wait, the video that
/// may follow a shop close, and the refill of the slot machine's video spins.
/// </summary>
public sealed class VideoOffers
{
    /// <summary>Shortest and longest wait, in seconds, before the free-plane offer is drawn again.</summary>
    public const float FreePlaneWaitMin = 0;
    public const float FreePlaneWaitMax = 1;

    /// <summary>The free-plane offer comes when a draw from 1 to 99 is below this.</summary>
    public const float FreePlaneChance = 100;

    /// <summary>The offer exists once the highest plane level is above this.</summary>
    public const int FreePlaneFromLevel = 3;

    /// <summary>Every this many shop closes, a draw may show a video.</summary>
    public const int ShopClosesPerChance = 5;

    /// <summary>A video after a shop close when a draw from 1 to 99 is at most this.</summary>
    public const int ShopCloseChance = 40;

    /// <summary>Video spins of the slot machine after a refill.</summary>
    public const int SlotsVideoSpins = 3;

    private readonly GameData m_data;
    private readonly IRandomSource m_random;
    private readonly IWallClock m_clock;
    private readonly Action m_save;

    public VideoOffers(GameData data, IRandomSource random, IWallClock clock, Action save)
    {
        m_data = data;
        m_random = random;
        m_clock = clock;
        m_save = save;
    }

    /// <summary>Seconds left before the free-plane offer is drawn.</summary>
    public float FreePlaneWait { get; set; }

    /// <summary>The free-plane offer is on the main screen.</summary>
    public bool FreePlaneOffered { get; set; }

    /// <summary>Shop closes counted towards the next chance of a video.</summary>
    public int ShopClosesCounted { get; set; }

    /// <summary>
    /// Called when a shop close wins the chance of an unrewarded video; the advertisement code reports it and
    /// shows the video when one is ready.
    /// </summary>
    public Action? ShopCloseAdChance { get; set; }

    /// <summary>The free-plane offer exists once the highest plane level is above 3.</summary>
    public bool CheckAdsFreeBuyPlane() => m_data.PlaneMaxLevel > FreePlaneFromLevel;

    /// <summary>After the free plane was paid out: the offer goes and a new random wait starts.</summary>
    public void ResetAdsFreeBuyPlane()
    {
        FreePlaneOffered = false;
        FreePlaneWait = m_random.Range(FreePlaneWaitMin, FreePlaneWaitMax);
    }

    /// <summary>Counts the wait down and, when it runs out, draws whether the free-plane offer comes.</summary>
    public void AdsFreeBuyPlane(float delta_time)
    {
        if (m_data.PlaneMaxLevel <= FreePlaneFromLevel || FreePlaneOffered)
        {
            return;
        }

        FreePlaneWait -= delta_time;
        if (FreePlaneWait <= 0)
        {
            FreePlaneWait = 0;
            int r = m_random.Range(1, 100);
            if (FreePlaneChance > r)
            {
                FreePlaneOffered = true;
            }
        }
    }

    /// <summary>Every fifth close of the shop has a 40-in-99 chance of an unrewarded video (<see cref="ShopCloseAdChance"/>).</summary>
    public bool CheckShowShopCloseAd()
    {
        ShopClosesCounted++;
        if (ShopClosesCounted < ShopClosesPerChance)
        {
            return false;
        }

        ShopClosesCounted = 0;
        if (m_random.Range(1, 100) > ShopCloseChance)
        {
            return false;
        }

        ShopCloseAdChance?.Invoke();
        return true;
    }

    /// <summary>Refills the slot machine's video spins once their refill time has passed, and saves.</summary>
    public void CheckSlotsAdsTime()
    {
        if (m_data.SlotsAdsCount < SlotsVideoSpins && m_clock.LocalNow > m_data.SlotsAdsTime)
        {
            m_data.SlotsAdsCount = SlotsVideoSpins;
            m_save();
        }
    }
}
