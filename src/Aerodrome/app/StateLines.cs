using Aerodrome.Guide;
using Aerodrome.UI;

namespace Aerodrome.App;

/// <summary>
/// Log lines that tell the window tests what the game's state has become, so a test waits for the state
/// instead of for a time: "test: panel opened GAME_SHOP", "test: panel closed GAME_SHOP", "test: guide step 3".
/// A line is written only once the window shows that state: in the frame after the one that drew it, and for an
/// opened panel only after its pop-in, so a test may grab the picture or click the panel's buttons at once.
/// Present only under "--test-hooks" (see <see cref="TestHooks"/>).
/// </summary>
public sealed class StateLines : IDisposable
{
    public const string PanelOpened = "test: panel opened ";
    public const string PanelClosed = "test: panel closed ";
    public const string GuideStep = "test: guide step ";

    private readonly List<Pending> _pending = new(8);
    private readonly UIModule _panels;
    private readonly GuidSystem? _guide;
    private readonly Action<GAME_MENU> _opened;
    private readonly Action<GAME_MENU> _closed;
    private readonly Action<int> _stepEntered;
    private double _now;

    public StateLines(UIModule panels, GuidSystem? guide)
    {
        _panels = panels;
        _guide = guide;
        _opened = menu => Add(PanelOpened + menu, PanelAnimation.OpenSeconds);
        _closed = menu => Add(PanelClosed + menu, 0f);
        _stepEntered = step => Add(GuideStep + step, 0f);
        panels.PanelOpened += _opened;
        panels.PanelClosed += _closed;
        if (guide is not null)
        {
            guide.StepEntered += _stepEntered;
        }
    }

    /// <summary>
    /// Called once a frame, before the frame's tweens run, with the frame's game time. A line whose time came in
    /// an earlier frame is written now: that frame finished its tweens and has been drawn.
    /// </summary>
    public void Step(double now)
    {
        _now = now;
        for (int i = 0; i < _pending.Count; i++)
        {
            var line = _pending[i];
            if (line.Due)
            {
                GameLog.Info(line.Text);
                _pending.RemoveAt(i--);
            }
            else if (now >= line.At)
            {
                _pending[i] = line with { Due = true };
            }
        }
    }

    public void Dispose()
    {
        _panels.PanelOpened -= _opened;
        _panels.PanelClosed -= _closed;
        if (_guide is not null)
        {
            _guide.StepEntered -= _stepEntered;
        }
    }

    private void Add(string text, float afterSeconds) => _pending.Add(new Pending(text, _now + afterSeconds, false));

    private readonly record struct Pending(string Text, double At, bool Due);
}
