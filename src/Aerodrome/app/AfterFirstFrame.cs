using Aerodrome.Engine.Scene;

namespace Aerodrome.App;

/// <summary>
/// Runs a piece of start-up work once, at the first update after the first frame has been drawn, so the work
/// never delays that frame. <paramref name="framesDrawn"/> tells how many frames the window has drawn.
/// </summary>
public sealed class AfterFirstFrame(Func<long> framesDrawn, Action work) : IFrameSystem
{
    private bool m_done;

    public void Update(float deltaSeconds)
    {
        if (!m_done && framesDrawn() > 0)
        {
            m_done = true;
            work();
        }
    }
}
