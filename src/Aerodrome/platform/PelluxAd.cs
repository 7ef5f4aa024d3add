namespace Aerodrome.Platform;

/// <summary>The advertisement service as the game sees it.</summary>
public static class PelluxAd
{
    /// <summary>The current game's ad service; "no video ready" until the start-up sets another.</summary>
    public static IAdService Service
    {
        get => PlatformServices.Instance().Ads;
        set => PlatformServices.Instance().Ads = value;
    }

    public static int CacheCountAsync(string placementId, long interval) => Service.CacheCountAsync(placementId, interval);

    public static double SecondsUntilReady(string placementId) => Service.SecondsUntilReady(placementId);

    public static string Show(string placementId, long? delay, long? timeout, string callback) =>
        Service.Show(placementId, delay, timeout, callback);

    public static string Show(string placementId, string callback) => Show(placementId, null, null, callback);

    public static void PostChance(string chance, string? placementId) => Service.PostChance(chance, placementId);

    public static void PostChance(string chance) => PostChance(chance, null);
}
