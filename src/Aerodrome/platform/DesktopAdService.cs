using Aerodrome.App;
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

    private readonly IWallClock _clock;
    private readonly DesktopAdOptions _options;
    private readonly Dictionary<string, AdPlacementCache> _caches = new(StringComparer.Ordinal);
    private List<(Action<string> Raise, string Json)> _pending = new();
    private List<(Action<string> Raise, string Json)> _delivering = new();
    private EngineRuntime? _runtime;
    private int _sessions;
    private bool _previewShown;

    public DesktopAdService(IWallClock clock, DesktopAdOptions? options = null)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _options = options ?? new DesktopAdOptions();
        if (_options.SupplyFile is { } path)
        {
            foreach (var (placement, entry) in AdSupplyFile.Read(path))
            {
                AdSupplyFile.Apply(entry, Cache(placement), _clock.UnixMilliseconds);
            }
        }
    }

    /// <summary>The screen ads play on; set by <see cref="Attach"/>.</summary>
    public IAdScreen? Screen { get; private set; }

    /// <summary>The ad on screen (or about to be), if any.</summary>
    public AdPlayback? Current { get; private set; }

    /// <summary>Callbacks waiting for the next delivery.</summary>
    public int PendingCallbackCount => _pending.Count;

    /// <summary>
    /// Plays ads on <paramref name="screen"/> and delivers the callbacks in <paramref name="runtime"/>'s frame
    /// loop. Attaching to another runtime leaves the previous one.
    /// </summary>
    public void Attach(EngineRuntime runtime, IAdScreen screen)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Screen = screen ?? throw new ArgumentNullException(nameof(screen));
        if (!ReferenceEquals(_runtime, runtime))
        {
            _runtime?.RemoveSystem(this);
            runtime.AddSystem(this);
            _runtime = runtime;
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
        DateTime now = _clock.LocalNow;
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
            : Math.Max(0, (cache.ReadyAtMs - _clock.UnixMilliseconds) / 1000.0);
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
        _sessions++;
        string session = "desktop-" + _sessions.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var playback = new AdPlayback(this, session, placementId, callback, _options.RewardedPlacements.Contains(placementId));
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
        if (_options.ShowWhenAttached is var (placement, callback) && !_previewShown)
        {
            _previewShown = true;
            Show(placement, null, null, callback);
        }

        foreach (AdPlacementCache cache in _caches.Values)
        {
            Refresh(cache);
        }

        if (_pending.Count == 0)
        {
            return;
        }

        // Handlers may show another ad, which queues more callbacks: those wait for the next frame.
        (_pending, _delivering) = (_delivering, _pending);
        for (int i = 0; i < _delivering.Count; i++)
        {
            _delivering[i].Raise(_delivering[i].Json);
        }

        _delivering.Clear();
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
        cache.ReadyAtMs = _clock.UnixMilliseconds + (long)(cache.Supply.RefillSeconds * 1000);
        SaveSupply();
    }

    private DateOnly Today => DateOnly.FromDateTime(_clock.LocalNow);

    private void SaveSupply()
    {
        if (_options.SupplyFile is { } path)
        {
            AdSupplyFile.Write(path, _caches.Values, _clock.UnixMilliseconds);
        }
    }

    private string Refuse(string placementId, string callback, int code, string reason)
    {
        GameLog.Info($"ad not shown, {reason}: {placementId} {callback}");
        _pending.Add((RaiseFailed, PelluxAdEvent.ToJson("", placementId, callback, _clock.UnixMilliseconds, code)));
        return "";
    }

    private void Queue(Action<string> raise, AdPlayback playback) =>
        _pending.Add((raise, PelluxAdEvent.ToJson(playback.Session, playback.Placement, playback.Callback, _clock.UnixMilliseconds)));

    private AdPlacementCache Cache(string placementId)
    {
        placementId ??= "";
        if (!_caches.TryGetValue(placementId, out AdPlacementCache? cache))
        {
            cache = new AdPlacementCache(placementId, _options.SupplyOf(placementId)) { Day = Today };
            _caches.Add(placementId, cache);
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

        if (!cache.Fetched && _clock.UnixMilliseconds >= cache.ReadyAtMs)
        {
            cache.Fetched = true;
            cache.ReadyAtMs = 0;
        }

        if (!wasReady && cache.Ready(today))
        {
            _pending.Add((RaiseLoaded, PelluxAdEvent.ToJson("", cache.Placement, "", _clock.UnixMilliseconds)));
        }
    }
}
