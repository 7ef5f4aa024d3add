using Aerodrome.App;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>
/// The full-screen dimmer behind the celebration panels. Hidden it is fully transparent and lets every tap
/// through; shown it is opaque and catches taps, so nothing behind a panel can be pressed.
/// </summary>
public sealed class CanvasBG : SingletonBehavior<CanvasBG>
{
    public CanvasGroup? m_group;

    public bool IsShown => m_group is { Alpha: > 0f };

    protected override void OnAwake()
    {
        m_group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Hide();
    }

    public void Show() => Set(true);

    public void Hide() => Set(false);

    private void Set(bool shown)
    {
        if (m_group is null)
        {
            return;
        }

        m_group.Alpha = shown ? 1f : 0f;
        m_group.BlocksRaycasts = shown;
    }
}
