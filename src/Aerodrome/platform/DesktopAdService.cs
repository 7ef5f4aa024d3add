using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Platform;

/// <summary>
/// The ad network of the desktop game. Each placement holds one cached ad: ready from the start, gone while
/// it plays, fetched again its <see cref="AdSupply.RefillSeconds"/> after it closed, and no more shown in a
/// local day than its <see cref="AdSupply.DailyAllowance"/>: videos are a limited resource, as they are for a
/// phone player, and the "no video ready" path stays reachable. With <see cref="DesktopAdOptions.SupplyFile"/>
/// the supply survives a restart. The ready query answers at once from that state, and
/// <see cref="SecondsUntilReady"/> tells the panels how long the wait is. A shown ad plays on the
/// <see cref="IAdScreen"/> of the window, and its callbacks (OnShown, OnImpression, OnClicked, OnRewarded
/// only when a rewarded ad was watched to the end, OnDismissed, OnFailed for a refused show, OnLoaded when a
/// placement has an ad again) carry the session id, placement and callback tag to <see cref="PelluxAdEvent"/>.
/// They are queued and raised on the main thread after the frame's component updates, never from inside the
/// caller's own call, as the phone's service delivers its messages between frames.
/// </summary>
public sealed class DesktopAdService : IAdService, IFrameSystem
{
    private static readonly Action<string> RaiseLoaded = PelluxAdEvent.OnLoaded;
    private static readonly Action<string> RaiseShown = PelluxAdEvent.OnShown;
    private static readonly Action<string> RaiseImpression = PelluxAdEvent.OnImpression;
    private static readonly Action<string> RaiseClicked = PelluxAdEvent.OnClicked;
    private static readonly Action<string> RaiseRewarded = PelluxAdEvent.OnRewarded;
    private static readonly Action<string> RaiseDismissed = PelluxAdEvent.OnDismissed;
    private static readonly Action<string> RaiseFailed = PelluxAdEvent.OnFailed;

    private readonly IWallClock m_clock;
    private readonly DesktopAdOptions m_options;
    private readonly Dictionary<string, AdPlacementCache> m_caches = new(StringComparer.Ordinal);
    private List<(Action<string> Raise, string Json)> m_pending = new();
    private List<(Action<string> Raise, string Json)> m_delivering = new();
    private EngineRuntime? m_runtime;
    private int m_sessions;
    private bool m_previewShown;

    public DesktopAdService(IWallClock clock, DesktopAdOptions? options = null)
    {
        m_clock = clock ?? throw new ArgumentNullException(nameof(clock));
        m_options = options ?? new DesktopAdOptions();
        if (m_options.SupplyFile is { } path)
        {
            foreach (var (placement, entry) in AdSupplyFile.Read(path))
            {
                AdSupplyFile.Apply(entry, Cache(placement), m_clock.UnixMilliseconds);
            }
        }
    }

    /// <summary>The screen ads play on; set by <see cref="Attach"/>.</summary>
    public IAdScreen? Screen { get; private set; }

    /// <summary>The ad on screen (or about to be), if any.</summary>
    public AdPlayback? Current { get; private set; }

    /// <summary>Callbacks waiting for the next delivery.</summary>
    public int PendingCallbackCount => m_pending.Count;

    /// <summary>
    /// Plays ads on <paramref name="screen"/> and delivers the callbacks in <paramref name="runtime"/>'s frame
    /// loop. Attaching to another runtime leaves the previous one.
    /// </summary>
    public void Attach(EngineRuntime runtime, IAdScreen screen)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Screen = screen ?? throw new ArgumentNullException(nameof(screen));
        if (!ReferenceEquals(m_runtime, runtime))
        {
            m_runtime?.RemoveSystem(this);
            runtime.AddSystem(this);
            m_runtime = runtime;
        }
    }

    /// <summary>
    /// 1 when an ad of the placement can be shown now, else 0. The interval is not needed: the answer comes
    /// from the service's own cache, which refills on the wall clock.
    /// </summary>
    public int CacheCountAsync(string placementId, long interval)
    {
        AdPlacementCache cache = Cache(placementId);
        Refresh(cache);
        return cache.Ready(Today) ? 1 : 0;
    }

    /// <summary>
    /// Seconds until an ad of the placement can be shown: 0 when one is ready now; while one plays, its refill
    /// time; once the day's allowance is used up, the time to the next local midnight.
    /// </summary>
    public double SecondsUntilReady(string placementId)
    {
        AdPlacementCache cache = Cache(placementId);
        Refresh(cache);
        DateTime now = m_clock.LocalNow;
        if (cache.Exhausted(DateOnly.FromDateTime(now)))
        {
            return (now.Date.AddDays(1) - now).TotalSeconds;
        }

        if (cache.Fetched)
        {
            return 0;
        }

        return cache.ReadyAtMs == long.MaxValue
            ? cache.Supply.RefillSeconds
            : Math.Max(0, (cache.ReadyAtMs - m_clock.UnixMilliseconds) / 1000.0);
    }

    /// <summary>
    /// Plays the placement's cached ad on the screen; the result is the session id, or an empty text when the
    /// show is refused (nothing ready, another ad playing, no screen), which also raises OnFailed with the code
    /// of <see cref="DesktopAdFailure"/>.
    /// </summary>
    public string Show(string placementId, long? delay, long? timeout, string callback)
    {
        placementId ??= "";
        callback ??= "";
        if (Current is not null)
        {
            return Refuse(placementId, callback, DesktopAdFailure.Busy, "another ad is playing");
        }

        if (Screen is null)
        {
            return Refuse(placementId, callback, DesktopAdFailure.NoScreen, "no screen to play it on");
        }

        AdPlacementCache cache = Cache(placementId);
        Refresh(cache);
        if (!cache.Ready(Today))
        {
            return Refuse(placementId, callback, DesktopAdFailure.NotReady, "none ready");
        }

        // The cached ad is used up and counts against the day; the next is fetched once this one has closed.
        cache.Fetched = false;
        cache.ReadyAtMs = long.MaxValue;
        cache.ShownToday++;
        SaveSupply();
        m_sessions++;
        string session = "desktop-" + m_sessions.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var playback = new AdPlayback(this, session, placementId, callback, m_options.RewardedPlacements.Contains(placementId));
        Current = playback;
        GameLog.Info($"ad {session} playing: {placementId} {callback}");
        Screen.Play(playback);
        return session;
    }

    /// <summary>Chances are the ad network's own statistics; the desktop has no network to send them to.</summary>
    public void PostChance(string chance, string? placementId)
    {
    }

    /// <summary>Frame step: ads fetched meanwhile become ready, then the queued callbacks are raised in order.</summary>
    public void Update(float deltaSeconds)
    {
        // The scene that attached the screen has woken and started by the first frame step.
        if (m_options.ShowWhenAttached is var (placement, callback) && !m_previewShown)
        {
            m_previewShown = true;
            Show(placement, null, null, callback);
        }

        foreach (AdPlacementCache cache in m_caches.Values)
        {
            Refresh(cache);
        }

        if (m_pending.Count == 0)
        {
            return;
        }

        // Handlers may show another ad, which queues more callbacks: those wait for the next frame.
        (m_pending, m_delivering) = (m_delivering, m_pending);
        for (int i = 0; i < m_delivering.Count; i++)
        {
            m_delivering[i].Raise(m_delivering[i].Json);
        }

        m_delivering.Clear();
    }

    internal void OnPlaybackShown(AdPlayback playback)
    {
        Queue(RaiseShown, playback);
        Queue(RaiseImpression, playback);
    }

    internal void OnPlaybackClicked(AdPlayback playback) => Queue(RaiseClicked, playback);

    internal void OnPlaybackClosed(AdPlayback playback, bool watchedToEnd)
    {
        if (ReferenceEquals(Current, playback))
        {
            Current = null;
        }

        bool rewarded = watchedToEnd && playback.Rewarded;
        GameLog.Info($"ad {playback.Session} closed: {playback.Placement} {playback.Callback}, "
            + (rewarded ? "rewarded" : playback.Rewarded ? "closed early, no reward" : "no reward to give"));
        if (rewarded)
        {
            Queue(RaiseRewarded, playback);
        }

        Queue(RaiseDismissed, playback);
        AdPlacementCache cache = Cache(playback.Placement);
        cache.ReadyAtMs = m_clock.UnixMilliseconds + (long)(cache.Supply.RefillSeconds * 1000);
        SaveSupply();
    }

    private DateOnly Today => DateOnly.FromDateTime(m_clock.LocalNow);

    private void SaveSupply()
    {
        if (m_options.SupplyFile is { } path)
        {
            AdSupplyFile.Write(path, m_caches.Values, m_clock.UnixMilliseconds);
        }
    }

    private string Refuse(string placementId, string callback, int code, string reason)
    {
        GameLog.Info($"ad not shown, {reason}: {placementId} {callback}");
        m_pending.Add((RaiseFailed, PelluxAdEvent.ToJson("", placementId, callback, m_clock.UnixMilliseconds, code)));
        return "";
    }

    private void Queue(Action<string> raise, AdPlayback playback) =>
        m_pending.Add((raise, PelluxAdEvent.ToJson(playback.Session, playback.Placement, playback.Callback, m_clock.UnixMilliseconds)));

    private AdPlacementCache Cache(string placementId)
    {
        placementId ??= "";
        if (!m_caches.TryGetValue(placementId, out AdPlacementCache? cache))
        {
            cache = new AdPlacementCache(placementId, m_options.SupplyOf(placementId)) { Day = Today };
            m_caches.Add(placementId, cache);
        }

        return cache;
    }

    /// <summary>A new local day brings a fresh allowance; a refill time passed fetches the next ad. Either announces OnLoaded.</summary>
    private void Refresh(AdPlacementCache cache)
    {
        DateOnly today = Today;
        bool wasReady = cache.Ready(cache.Day);
        if (cache.Day != today)
        {
            cache.Day = today;
            cache.ShownToday = 0;
        }

        if (!cache.Fetched && m_clock.UnixMilliseconds >= cache.ReadyAtMs)
        {
            cache.Fetched = true;
            cache.ReadyAtMs = 0;
        }

        if (!wasReady && cache.Ready(today))
        {
            m_pending.Add((RaiseLoaded, PelluxAdEvent.ToJson("", cache.Placement, "", m_clock.UnixMilliseconds)));
        }
    }
}
