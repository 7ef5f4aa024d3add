/*
 * Takes in ad callbacks as JSON text, writes each to the log, parses it and hands the result to
 * the subscribers. Callbacks about a single ad go through Raise; OnFailed does the same work
 * itself because its handlers also take the error code. The network, mediation and cache callbacks
 * go through RaiseState, which posts a chance to the ad service before it calls handlers that take
 * no arguments. Subscribing and raising both look up the lists through GameContext.Current, so a
 * handler is reached only when the game it subscribed under is current at the callback.
 */
using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// Turns the ad service's callbacks (one JSON text each, keys "session", "placement", "callback", "code",
/// "ts") into events. The events are the current game's multicast lists: handlers run in subscription order,
/// nobody needs to unsubscribe, and raising one without subscribers does nothing. Callbacks arrive on the main
/// thread.
/// </summary>
public static partial class PelluxAdEvent
{
    public delegate void AdHandler(string session, string placement, string callback);

    public delegate void AdFailedHandler(string session, string placement, string callback, int code);

    /// <summary>
    /// The accessors are written out because the handlers live in the current game's
    /// SubscriberLists, not in a static field, which would carry them over from one game to the
    /// next.
    /// </summary>
    public static event AdHandler? OnLoadEvent
    {
        add => Subscribers.m_load += value;
        remove => Subscribers.m_load -= value;
    }

    public static event AdHandler? OnLoadedEvent
    {
        add => Subscribers.m_loaded += value;
        remove => Subscribers.m_loaded -= value;
    }

    public static event AdFailedHandler? OnFailedEvent
    {
        add => Subscribers.m_failed += value;
        remove => Subscribers.m_failed -= value;
    }

    public static event AdHandler? OnBindEvent
    {
        add => Subscribers.m_bind += value;
        remove => Subscribers.m_bind -= value;
    }

    public static event AdHandler? OnShownEvent
    {
        add => Subscribers.m_shown += value;
        remove => Subscribers.m_shown -= value;
    }

    public static event AdHandler? OnImpressionEvent
    {
        add => Subscribers.m_impression += value;
        remove => Subscribers.m_impression -= value;
    }

    public static event AdHandler? OnDismissedEvent
    {
        add => Subscribers.m_dismissed += value;
        remove => Subscribers.m_dismissed -= value;
    }

    public static event AdHandler? OnClickedEvent
    {
        add => Subscribers.m_clicked += value;
        remove => Subscribers.m_clicked -= value;
    }

    public static event AdHandler? OnLeaveEvent
    {
        add => Subscribers.m_leave += value;
        remove => Subscribers.m_leave -= value;
    }

    /// <summary>
    /// Adding the same handler twice makes it run twice per reward, and RewardedSubscriberCount
    /// then reads 2; each removal takes away one of them.
    /// </summary>
    public static event AdHandler? OnRewardedEvent
    {
        add => Subscribers.m_rewarded += value;
        remove => Subscribers.m_rewarded -= value;
    }

    /// <summary>
    /// Handlers get no payload, so they must ask elsewhere what has changed.
    /// </summary>
    public static event Action? OnNetworkEvent
    {
        add => Subscribers.m_network += value;
        remove => Subscribers.m_network -= value;
    }

    public static event Action? OnMediationStateChangedEvent
    {
        add => Subscribers.m_mediationStateChanged += value;
        remove => Subscribers.m_mediationStateChanged -= value;
    }

    public static event Action? OnCacheStateChangedEvent
    {
        add => Subscribers.m_cacheStateChanged += value;
        remove => Subscribers.m_cacheStateChanged -= value;
    }

    /// <summary>Number of handlers subscribed to the reward event.</summary>
    public static int RewardedSubscriberCount => Subscribers.m_rewarded?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// The handler list is read before Raise starts. Delegates are immutable, so a handler added or
    /// removed while the event runs counts only from the next callback.
    /// </summary>
    public static void OnLoad(string json) => Raise(nameof(OnLoad), json, Subscribers.m_load);
    public static void OnLoaded(string json) => Raise(nameof(OnLoaded), json, Subscribers.m_loaded);
    public static void OnBind(string json) => Raise(nameof(OnBind), json, Subscribers.m_bind);
    public static void OnShown(string json) => Raise(nameof(OnShown), json, Subscribers.m_shown);
    public static void OnImpression(string json) => Raise(nameof(OnImpression), json, Subscribers.m_impression);
    public static void OnDismissed(string json) => Raise(nameof(OnDismissed), json, Subscribers.m_dismissed);
    public static void OnClicked(string json) => Raise(nameof(OnClicked), json, Subscribers.m_clicked);
    public static void OnLeave(string json) => Raise(nameof(OnLeave), json, Subscribers.m_leave);
    public static void OnRewarded(string json) => Raise(nameof(OnRewarded), json, Subscribers.m_rewarded);

    /// <summary>
    /// A text that does not parse still reaches the handlers, with empty strings and code 0.
    /// </summary>
    public static void OnFailed(string json)
    {
        var p = Log(nameof(OnFailed), json);
        Subscribers.m_failed?.Invoke(p.session, p.placement, p.callback, p.code);
    }

    public static void OnNetwork(string json) => RaiseState(nameof(OnNetwork), json, "network", Subscribers.m_network);

    public static void OnMediationStateChanged(string json) =>
        RaiseState(nameof(OnMediationStateChanged), json, "mediation_state", Subscribers.m_mediationStateChanged);

    public static void OnCacheStateChanged(string json) =>
        RaiseState(nameof(OnCacheStateChanged), json, "cache_state", Subscribers.m_cacheStateChanged);

    /// <summary>The JSON text of a callback for <paramref name="placement"/> and <paramref name="callback"/>.</summary>
    public static string ToJson(string session, string placement, string callback, long ts, int code = 0) =>
        JsonSerializer.Serialize(new Param { session = session, placement = placement, callback = callback, code = code, ts = ts });

    /// <summary>
    /// An exception in a handler skips the handlers after it and passes on to whoever delivered the
    /// callback.
    /// </summary>
    private static void Raise(string name, string json, AdHandler? handler)
    {
        var p = Log(name, json);
        handler?.Invoke(p.session, p.placement, p.callback);
    }

    /// <summary>
    /// The parsed payload is dropped, so malformed text costs only an error line: the chance is
    /// still posted and the handlers still run. The chance goes out first, without a placement, so
    /// the service has it before any handler reacts.
    /// </summary>
    private static void RaiseState(string name, string json, string chance, Action? handler)
    {
        Log(name, json);
        PelluxAd.PostChance(chance);
        handler?.Invoke();
    }

    private static SubscriberLists Subscribers => GameContext.Current.Get<SubscriberLists>();

    /// <summary>
    /// Logs the raw text before parsing, so a malformed callback can be read beside its error. One
    /// bad member empties the whole result: {"placement":"a","code":"3"} fails on the quoted
    /// number, and placement comes back empty too. The text itself must not be null, as Parse
    /// catches only JsonException.
    /// </summary>
    private static Param Log(string name, string json)
    {
        GameLog.Info("PelluxAdEvent " + name + ":" + json);
        return Param.Parse(json);
    }

    /// <summary>The handlers of one game's ad events.</summary>
    private sealed class SubscriberLists
    {
        /// <summary>
        /// Null until the first handler is added and again once the last is removed, hence the
        /// null-conditional calls when raising.
        /// </summary>
        public AdHandler? m_load;
        public AdHandler? m_loaded;
        public AdFailedHandler? m_failed;
        public AdHandler? m_bind;
        public AdHandler? m_shown;
        public AdHandler? m_impression;
        public AdHandler? m_dismissed;
        public AdHandler? m_clicked;
        public AdHandler? m_leave;
        public AdHandler? m_rewarded;
        public Action? m_network;
        public Action? m_mediationStateChanged;
        public Action? m_cacheStateChanged;
    }
}
