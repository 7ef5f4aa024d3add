/*
 * Checks how NumTimeAdd rolls a displayed amount towards a target over about a second. InitNumber
 * sets the starting value, SetNumber starts a roll from whatever is shown, and each engine step
 * moves the value and the Text on the same object. Tests read the component's fields between
 * steps.
 */
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Fx;

public class NumTimeAddTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private readonly HeadlessEngine _engine = new();
    private readonly NumTimeAdd _counter;
    private readonly Text _text;

    public NumTimeAddTests()
    {
        var canvas = _engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = _engine.Runtime.CreateUiObject("Gold", canvas.Transform);
        _text = go.AddComponent<Text>();
        _counter = go.AddComponent<NumTimeAdd>();
        _engine.Step();
    }

    [Theory]
    [InlineData(1000, 1500, "1,500")]
    [InlineData(1500, 1000, "1,000")]
    public void A_roll_shows_values_in_between_for_about_a_second_and_ends_exactly_on_its_target(double from, double to, string last)
    {
        _counter.InitNumber(new BigNumber(from, 0));
        _counter.SetNumber(new BigNumber(to, 0));
        var shown = new List<double>();
        for (var frame = 0; frame < 70; frame++)
        {
            _engine.Step();
            shown.Add(_counter.m_number.m_number);
        }

        var between = shown.Count(v => v > Math.Min(from, to) && v < Math.Max(from, to));
        // About 60 of the 70 steps fall within the roll; the strict comparisons leave out the
        // endpoints, and the spare steps show the value resting on its target.
        Assert.InRange(between, 55, 60);
        Assert.True(shown.Zip(shown.Skip(1)).All(p => from < to ? p.Second >= p.First : p.Second <= p.First));
        Assert.Equal(to, _counter.m_number.m_number);
        Assert.Equal(0, _counter.m_number.m_units);
        Assert.Equal(last, _text.Content);
        Assert.True(_counter.m_changeTime <= 0);
    }

    [Fact]
    public void Long_frames_never_overshoot_and_a_new_target_mid_roll_rolls_on_from_the_value_shown()
    {
        _counter.InitNumber(new BigNumber(1000, 0));
        _counter.SetNumber(new BigNumber(1500, 0));
        _engine.Step(1, 0.3f);
        // One 0.3 s step covers 0.3 of the 500 difference: 1000 + 150 = 1150.
        Assert.Equal(1150, _counter.m_number.m_number, 3);

        _counter.SetNumber(new BigNumber(1000, 0));
        // The amount to roll is kept as a positive size even when counting down. The next step
        // takes off 0.3 × 150 = 45, giving 1105, and four more exceed the second and stop at 1000.
        Assert.Equal(150, _counter.m_addnumber.m_number, 3);
        _engine.Step(1, 0.3f);
        Assert.Equal(1105, _counter.m_number.m_number, 3);
        _engine.Step(4, 0.3f);
        Assert.Equal(1000, _counter.m_number.m_number);
        Assert.Equal("1,000", _text.Content);
    }

    [Fact]
    public void The_four_amounts_are_kept_and_a_target_handed_over_is_copied_not_held()
    {
        var amounts = new[] { _counter.m_number, _counter.m_newnumber, _counter.m_addnumber, _counter.m_addnumberTime };
        var gold = new BigNumber(2000, 0);
        _counter.InitNumber(new BigNumber(1000, 0));
        _counter.SetNumber(gold);
        // Changing gold to 2500 after the hand-over must not move the target, so the roll still
        // ends at 2000.
        gold.Add(500);
        _engine.Step(80);

        Assert.Equal(2000, _counter.m_number.m_number);
        Assert.Equal(amounts, new[] { _counter.m_number, _counter.m_newnumber, _counter.m_addnumber, _counter.m_addnumberTime });
    }
}
