using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Platform;
using Aerodrome.UI;

namespace Aerodrome.App;

// Advertisements: the two calls the panels make, and the entry object's handlers of the ad callbacks, which are
// subscribed before any panel's so they always run first.
public sealed partial class AppEntry
{
    private VideoRewardTally? m_videoRewards;

    /// <summary>Ads ready for the placement; above 0 means a video can be shown now. Every caller passes 500.</summary>
    public static int CheckAdsCount(string placementId, long interval) => PelluxAd.CacheCountAsync(placementId, interval);

    /// <summary>Seconds until a video of the placement is ready (0: ready now; infinity: never).</summary>
    public static double VideoWaitSeconds(string placementId) => PelluxAd.SecondsUntilReady(placementId);

    public static string ShowAds(string placementId, string callback) => PelluxAd.Show(placementId, callback);

    public void OnShownEvent(string session, string placement, string callback) =>
        ReportUpad(placement, PELLUX_Show, callback);

    public void OnClickedEvent(string session, string placement, string callback) =>
        ReportUpad(placement, PELLUX_Click, callback);

    /// <summary>Every reward is counted for the daily missions, whichever panel (if any) grants it.</summary>
    public void OnRewardedEvent(string session, string placement, string callback)
    {
        ReportUpad(placement, PELLUX_Rewarded, callback);
        m_videoRewards?.Count();
    }
}
