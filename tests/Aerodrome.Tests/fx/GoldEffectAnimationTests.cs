/*
 * Drives a coin shower on a manually stepped engine and checks its burst timing, the coins' flight
 * and the counter's pulse. The constructor, run anew for each test, builds a canvas with a counter
 * icon and a shower layer, then gives the shower its target, path and coin source. Tests start
 * things with Play, CreateEffect or a GoldEffectEndMessage, and time passes only as they step the
 * engine. That message links the two halves: the shower sends it when a burst lands, and
 * GoldEffectEnd pulses the icon on receiving it.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Fx;

public class GoldEffectAnimationTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private readonly HeadlessEngine _engine = new();
    private readonly GoldEffectAnimation _shower;
    private readonly RectTransform _counter;
    private readonly List<GameObject> _coins = new();

    public GoldEffectAnimationTests()
    {
        var canvas = _engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        _counter = _engine.Runtime.CreateUiObject("GoldIcon", canvas.Transform).RectTransform!;
        _counter.Place(new Vector2(0, 1), new Vector2(120, -60), new Vector2(60, 60));
        var layer = _engine.Runtime.CreateUiObject("GoldEffect", canvas.Transform);
        layer.RectTransform!.Stretch();
        _shower = layer.AddComponent<GoldEffectAnimation>();
        _shower.m_target = _counter;
        _shower.m_path = [new(360, 500, 0), new(200, 800, 0), new(0, 0, 0)];
        // Coins are created without a parent; the shower attaches them to itself. Recording them
        // here lets a test inspect each coin before and after its flight.
        _shower.m_coinSource = () =>
        {
            var coin = _engine.Runtime.CreateUiObject("Coin");
            coin.AddComponent<Image>();
            _coins.Add(coin);
            return coin;
        };
        _engine.Step();
    }

    [Fact]
    public void Two_showers_a_second_apart_make_one_shower_of_three_seconds_with_each_burst_announced_a_second_later()
    {
        var arrivals = new List<double>();
        var bursts = new List<double>();
        var t0 = _engine.Runtime.Time.Time;
        EventCenter.Handler arrived = _ => arrivals.Add(_engine.Runtime.Time.Time - t0);
        EventCenter.Instance().Register<GoldEffectAnimation.GoldEffectEndMessage>(arrived);
        try
        {
            _shower.Play();
            var last = 0;
            for (var frame = 0; frame < 60 * 5; frame++)
            {
                // Sixty steps is one second, so the second Play comes while the first shower is
                // still running.
                if (frame == 60)
                {
                    _shower.Play();
                }

                _engine.Step();
                // The counter is read once per step, so two bursts in one step would be noted as
                // one and the later comparison with the arrival count would fail.
                if (_shower.BurstsStarted != last)
                {
                    last = _shower.BurstsStarted;
                    bursts.Add(_engine.Runtime.Time.Time - t0);
                }
            }

            Assert.InRange(bursts[0], 0, 0.02); // at once, in the first frame after Play
            Assert.InRange(bursts[^1], 2.75, 3.02);
            Assert.False(_shower.m_play);
            // Each burst is paired with its successor; the 0.22 s ceiling rules out a pause where
            // the second Play joins in.
            Assert.All(bursts.Zip(bursts.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.04, 0.22));
            Assert.Equal(bursts.Count, arrivals.Count);
            Assert.All(bursts.Zip(arrivals), p => Assert.InRange(p.Second - p.First, 0.97, 1.02)); // a tween started in an update runs that frame too
            Assert.InRange(_shower.CoinsStarted, bursts.Count * 5, bursts.Count * 9);
        }
        finally
        {
            // Unregistering in finally removes the handler even when an assertion above throws.
            EventCenter.Instance().Unregister<GoldEffectAnimation.GoldEffectEndMessage>(arrived);
        }
    }

    [Fact]
    public void Every_coin_flies_from_the_scattered_start_into_the_counter_in_one_second_fading_in()
    {
        _shower.CreateEffect(6);
        Assert.Equal(6, _coins.Count);
        foreach (var coin in _coins)
        {
            var start = coin.Transform.Position;
            // Starts scatter by up to 100 units on each axis around the path's first point, (360,
            // 500).
            Assert.InRange(start.X, 260, 460);
            Assert.InRange(start.Y, 400, 600);
            Assert.Same(_shower.Transform, coin.Transform.Parent);
            Assert.InRange(coin.GetComponent<Image>()!.Color.A, 0.09f, 0.11f);
        }

        _engine.StepSeconds(1.02f);
        foreach (var coin in _coins)
        {
            // Coins land on the counter's position, not on the path's last point, (0, 0, 0).
            Assert.Equal(_counter.Position.X, coin.Transform.Position.X, 1);
            Assert.Equal(_counter.Position.Y, coin.Transform.Position.Y, 1);
            Assert.Equal(1f, coin.GetComponent<Image>()!.Color.A, 3);
        }
    }

    [Fact]
    public void Each_arrival_pulses_the_counter_icon_once_and_resets_it_to_its_size()
    {
        var end = _counter.GameObject.AddComponent<GoldEffectEnd>();
        end.m_gold = _counter;
        _engine.Step();

        EventCenter.Instance().Call(new GoldEffectAnimation.GoldEffectEndMessage());
        _engine.StepSeconds(0.1f);
        var growing = _counter.LocalScale.X;
        Assert.True(growing > 1.05f);
        EventCenter.Instance().Call(new GoldEffectAnimation.GoldEffectEndMessage());
        // No step lies between the message and this check: the handler runs inside Call and drops
        // the half-grown scale to 1 before the next pulse begins.
        Assert.Equal(1f, _counter.LocalScale.X);
        _engine.StepSeconds(0.35f);
        Assert.Equal(1f, _counter.LocalScale.X, 3);
        Assert.Equal(2, end.Arrivals);
        end.GameObject.Destroy();
        _engine.Step();
    }
}
