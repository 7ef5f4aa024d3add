using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>
/// The coin shower that flies into the gold counter. <see cref="Play"/> starts two seconds of bursts, one at
/// once and then one every 0.05 to 0.2 s, each of 5 to 9 pooled coins; every coin follows the path (scattered
/// by up to a world unit, ending on the counter) in one second, fading in, and each burst announces its
/// arrival a second after it set off. A second Play restarts the two seconds.
/// </summary>
/// <remarks>
/// UI space is canvas space here, so the path is in canvas units and the scatter of one world unit is
/// <see cref="DesignCanvas.UnitsPerWorldUnit"/> canvas units.
/// </remarks>
public partial class GoldEffectAnimation : Component
{
    /// <summary>Where the coins end: the gold counter's coin icon.</summary>
    public RectTransform? m_target;

    /// <summary>Parent of the flying coins: the own rectangle.</summary>
    public RectTransform? m_self;

    public int m_min = 5;
    public int m_max = 10;
    public float m_time = 2f;
    public float m_spaceTimeMin = 0.05f;
    public float m_spaceTimeMax = 0.2f;
    public float m_spaceTimeCount;
    public float m_everyTime = 1f;
    public bool m_play;
    public float m_timeCount;

    /// <summary>The coin path's waypoints as set in the scene (canvas space); copied into <see cref="TrackPath"/> at start.</summary>
    public Vector3[] m_path = [];

    public Vector3[] m_trackPath = [];

    /// <summary>Gives a coin; <see cref="DefaultCoinSource"/> unless a test or a scene sets its own.</summary>
    public Func<GameObject>? m_coinSource;

    /// <summary>The current game's pooled GOLD_EFFECT coin; set when the effect templates are registered.</summary>
    public static Func<GameObject>? DefaultCoinSource
    {
        get => GameContext.Current.Get<CoinSupply>().m_default;
        set => GameContext.Current.Get<CoinSupply>().m_default = value;
    }

    private Vector3[] m_waypoints = [];
    private Action? m_sendEnd;
    private static readonly GoldEffectEndMessage EndMessage = new();

    /// <summary>Coins started so far (for tests and the benchmark).</summary>
    public int CoinsStarted { get; private set; }

    /// <summary>Bursts started so far.</summary>
    public int BurstsStarted { get; private set; }

    protected override void Start()
    {
        m_self ??= GameObject.RectTransform;
        m_trackPath = m_path.Length > 0 ? (Vector3[])m_path.Clone() : DefaultPath();
        m_waypoints = new Vector3[m_trackPath.Length];
        m_sendEnd = SendEnd;
    }

    /// <summary>Starts (or restarts) a shower of <see cref="m_time"/> seconds.</summary>
    public void Play()
    {
        m_play = true;
        m_spaceTimeCount = 0;
        m_timeCount = m_time;
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float deltaSeconds)
    {
        if (!m_play)
        {
            return;
        }

        m_timeCount -= deltaSeconds;
        m_spaceTimeCount -= deltaSeconds;
        var random = Runtime.Random;
        if (m_spaceTimeCount <= 0)
        {
            m_spaceTimeCount = random.Range(m_spaceTimeMin, m_spaceTimeMax);
            CreateEffect(random.Range(m_min, m_max));
        }

        if (m_timeCount <= 0)
        {
            m_play = false;
        }
    }

    /// <summary>Sends <paramref name="count"/> coins along the path; their arrival is announced after the flight time.</summary>
    public void CreateEffect(int count)
    {
        BurstsStarted++;
        var source = m_coinSource ?? DefaultCoinSource;
        if (source is null && !GameContext.Current.Get<CoinSupply>().m_noSourceLogged)
        {
            GameContext.Current.Get<CoinSupply>().m_noSourceLogged = true;
            GameLog.Error("GoldEffectAnimation: no coin source, the coins are not shown");
        }

        if (source is not null && m_trackPath.Length > 0 && m_target is not null && m_self is not null)
        {
            var random = Runtime.Random;
            for (var i = 0; i < count; i++)
            {
                LaunchCoin(source, random.Range(-1f, 1f), random.Range(-1f, 1f));
            }
        }

        m_sendEnd ??= SendEnd;
        Runtime.Tweens.DelayedCall(m_everyTime, m_sendEnd).SetOwner(GameObject);
    }

    private void LaunchCoin(Func<GameObject> source, float dx, float dy)
    {
        var coin = source();
        var offset = new Vector3(dx, dy, 0) * DesignCanvas.UnitsPerWorldUnit;
        var last = m_trackPath.Length - 1;
        for (var i = 0; i < last; i++)
        {
            m_waypoints[i] = m_trackPath[i] + offset;
        }

        m_waypoints[last] = m_target!.Position;
        var t = coin.Transform;
        t.Position = m_waypoints[0];
        t.PathTo(m_waypoints, m_everyTime, closed: false, PathType.CatmullRomUniform, resolution: 10).SetEase(Ease.InQuad);
        t.SetParent(m_self, true);
        t.LocalScale = Vector3.One;
        if (coin.GetComponent<Image>() is { } image)
        {
            image.Color = Color.White.WithAlpha(0.1f);
            image.FadeTo(1f, m_everyTime).SetEase(Ease.Linear);
        }

        CoinsStarted++;
    }

    /// <summary>
    /// A swoop from the middle of the board up the left side into the counter, for scenes that set no path
    /// (the last waypoint is replaced by the counter's position anyway).
    /// </summary>
    public static Vector3[] DefaultPath() =>
    [
        new(360f, 560f, 0f),
        new(250f, 700f, 0f),
        new(170f, 930f, 0f),
        new(150f, 1200f, 0f),
    ];

    private static void SendEnd() => EventCenter.Instance().Call(EndMessage);

    /// <summary>A game's default coin, and whether its lack was logged (once per game).</summary>
    private sealed class CoinSupply
    {
        public Func<GameObject>? m_default;
        public bool m_noSourceLogged;
    }
}
