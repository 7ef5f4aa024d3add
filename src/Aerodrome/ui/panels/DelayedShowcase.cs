using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A screenshot trigger that waits a second after the main scene starts, so the screen has settled, then opens
/// the screen named by <see cref="What"/> once.
/// </summary>
public abstract class DelayedShowcase : Component
{
    /// <summary>The showcase asked for, the value of <see cref="CelebrationShowcase.Variable"/>.</summary>
    public string m_what = "";

    private float m_wait = 1f;

    protected override void Update()
    {
        if (m_wait <= 0)
        {
            return;
        }

        m_wait -= Time.DeltaTime;
        if (m_wait > 0)
        {
            return;
        }

        Open();
    }

    /// <summary>Arranges the record and opens the screen; runs once.</summary>
    protected abstract void Open();
}
