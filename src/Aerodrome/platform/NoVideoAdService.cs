using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// No advertisement network: no video is ever ready, so every video button takes its "no video ready" path.
/// A show asked for anyway raises no callback (nothing was shown, nothing is rewarded).
/// </summary>
public sealed class NoVideoAdService : IAdService
{
    public int CacheCountAsync(string placementId, long interval) => 0;

    public double SecondsUntilReady(string placementId) => double.PositiveInfinity;

    public string Show(string placementId, long? delay, long? timeout, string callback)
    {
        GameLog.Info($"ad not shown, no video service: {placementId} {callback}");
        return "";
    }

    public void PostChance(string chance, string? placementId)
    {
    }
}
