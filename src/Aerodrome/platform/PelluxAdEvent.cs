using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// Turns the ad service's callbacks (one JSON text each, keys "session", "placement", "callback", "code",
/// "ts") into events. The events are static multicast lists: handlers run in subscription order, nobody needs
/// to unsubscribe, and raising one without subscribers does nothing. Callbacks arrive on the main thread.
/// </summary>
public static partial class PelluxAdEvent
{
    public delegate void AdHandler(string session, string placement, string callback);

    public delegate void AdFailedHandler(string session, string placement, string callback, int code);

    public static event AdHandler? OnLoadEvent;
    public static event AdHandler? OnLoadedEvent;
    public static event AdFailedHandler? OnFailedEvent;
    public static event AdHandler? OnBindEvent;
    public static event AdHandler? OnShownEvent;
    public static event AdHandler? OnImpressionEvent;
    public static event AdHandler? OnDismissedEvent;
    public static event AdHandler? OnClickedEvent;
    public static event AdHandler? OnLeaveEvent;
    public static event AdHandler? OnRewardedEvent;
    public static event Action? OnNetworkEvent;
    public static event Action? OnMediationStateChangedEvent;
    public static event Action? OnCacheStateChangedEvent;

    /// <summary>Number of handlers subscribed to the reward event.</summary>
    public static int RewardedSubscriberCount => OnRewardedEvent?.GetInvocationList().Length ?? 0;

    public static void OnLoad(string json) => Raise(nameof(OnLoad), json, OnLoadEvent);
    public static void OnLoaded(string json) => Raise(nameof(OnLoaded), json, OnLoadedEvent);
    public static void OnBind(string json) => Raise(nameof(OnBind), json, OnBindEvent);
    public static void OnShown(string json) => Raise(nameof(OnShown), json, OnShownEvent);
    public static void OnImpression(string json) => Raise(nameof(OnImpression), json, OnImpressionEvent);
    public static void OnDismissed(string json) => Raise(nameof(OnDismissed), json, OnDismissedEvent);
    public static void OnClicked(string json) => Raise(nameof(OnClicked), json, OnClickedEvent);
    public static void OnLeave(string json) => Raise(nameof(OnLeave), json, OnLeaveEvent);
    public static void OnRewarded(string json) => Raise(nameof(OnRewarded), json, OnRewardedEvent);

    public static void OnFailed(string json)
    {
        var p = Log(nameof(OnFailed), json);
        OnFailedEvent?.Invoke(p.session, p.placement, p.callback, p.code);
    }

    public static void OnNetwork(string json) => RaiseState(nameof(OnNetwork), json, "network", OnNetworkEvent);

    public static void OnMediationStateChanged(string json) =>
        RaiseState(nameof(OnMediationStateChanged), json, "mediation_state", OnMediationStateChangedEvent);

    public static void OnCacheStateChanged(string json) =>
        RaiseState(nameof(OnCacheStateChanged), json, "cache_state", OnCacheStateChangedEvent);

    /// <summary>The JSON text of a callback for <paramref name="placement"/> and <paramref name="callback"/>.</summary>
    public static string ToJson(string session, string placement, string callback, long ts, int code = 0) =>
        JsonSerializer.Serialize(new Param { session = session, placement = placement, callback = callback, code = code, ts = ts });

    /// <summary>Removes every subscriber (tests start from an empty list).</summary>
    internal static void ClearSubscribers()
    {
        OnLoadEvent = OnLoadedEvent = OnBindEvent = OnShownEvent = OnImpressionEvent = null;
        OnDismissedEvent = OnClickedEvent = OnLeaveEvent = OnRewardedEvent = null;
        OnFailedEvent = null;
        OnNetworkEvent = OnMediationStateChangedEvent = OnCacheStateChangedEvent = null;
    }

    private static void Raise(string name, string json, AdHandler? handler)
    {
        var p = Log(name, json);
        handler?.Invoke(p.session, p.placement, p.callback);
    }

    private static void RaiseState(string name, string json, string chance, Action? handler)
    {
        Log(name, json);
        PelluxAd.PostChance(chance);
        handler?.Invoke();
    }

    private static Param Log(string name, string json)
    {
        GameLog.Info("PelluxAdEvent " + name + ":" + json);
        return Param.Parse(json);
    }
}
