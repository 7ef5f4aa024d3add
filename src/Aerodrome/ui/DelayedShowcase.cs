using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A screenshot trigger that waits a second after the main scene starts, so the screen has settled, then opens
/// the screen named by <see cref="What"/> once.
/// </summary>
public abstract class DelayedShowcase : Component
{
    /// <summary>The showcase asked for, the value of <see cref="CelebrationShowcase.Variable"/>.</summary>
    public string What = "";

    private float _wait = 1f;

    protected override void Update()
    {
        if (_wait <= 0)
        {
            return;
        }

        _wait -= Time.DeltaTime;
        if (_wait > 0)
        {
            return;
        }

        Open();
    }

    /// <summary>Arranges the record and opens the screen; runs once.</summary>
    protected abstract void Open();
}
