using Aerodrome.Contracts;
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

    private readonly List<Pending> m_pending = new(8);
    private readonly UIModule m_panels;
    private readonly GuideSystem? m_guide;
    private readonly Action<GAME_MENU> m_opened;
    private readonly Action<GAME_MENU> m_closed;
    private readonly Action<int> m_stepEntered;
    private double m_now;

    public StateLines(UIModule panels, GuideSystem? guide)
    {
        m_panels = panels;
        m_guide = guide;
        m_opened = menu => Add(PanelOpened + menu, PanelAnimation.OpenSeconds);
        m_closed = menu => Add(PanelClosed + menu, 0f);
        m_stepEntered = step => Add(GuideStep + step, 0f);
        panels.PanelOpened += m_opened;
        panels.PanelClosed += m_closed;
        if (guide is not null)
        {
            guide.StepEntered += m_stepEntered;
        }
    }

    /// <summary>
    /// Called once a frame, before the frame's tweens run, with the frame's game time. A line whose time came in
    /// an earlier frame is written now: that frame finished its tweens and has been drawn.
    /// </summary>
    public void Step(double now)
    {
        m_now = now;
        for (int i = 0; i < m_pending.Count; i++)
        {
            var line = m_pending[i];
            if (line.Due)
            {
                GameLog.Info(line.Text);
                m_pending.RemoveAt(i--);
            }
            else if (now >= line.At)
            {
                m_pending[i] = line with { Due = true };
            }
        }
    }

    public void Dispose()
    {
        m_panels.PanelOpened -= m_opened;
        m_panels.PanelClosed -= m_closed;
        if (m_guide is not null)
        {
            m_guide.StepEntered -= m_stepEntered;
        }
    }

    private void Add(string text, float afterSeconds) => m_pending.Add(new Pending(text, m_now + afterSeconds, false));

    private readonly record struct Pending(string Text, double At, bool Due);
}
