namespace Aerodrome.Platform;

/// <summary>
/// The advertisement service. A shown ad answers through <see cref="PelluxAdEvent"/>'s callbacks with the
/// placement and callback tag it was shown with.
/// </summary>
public interface IAdService
{
    /// <summary>Ads ready to show now for the placement (above 0: one can be shown). Must answer at once.</summary>
    int CacheCountAsync(string placementId, long interval);

    /// <summary>
    /// Seconds until an ad of the placement can be shown: 0 when one is ready, positive infinity when none ever
    /// will be. Panels show it on a video button that has nothing to play yet. Must answer at once.
    /// </summary>
    double SecondsUntilReady(string placementId);

    /// <summary>Shows an ad; the callbacks follow. The result is the service's own text and carries no meaning.</summary>
    string Show(string placementId, long? delay, long? timeout, string callback);

    void PostChance(string chance, string? placementId);
}
