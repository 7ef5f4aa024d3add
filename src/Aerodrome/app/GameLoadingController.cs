using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.App;

/// <summary>
/// The loading scene's bar: it fills over 2 seconds, and on the frame it is full the main scene is asked for,
/// once only, although frames go on until the scene changes.
/// </summary>
public sealed class GameLoadingController : Component
{
    /// <summary>The main scene's name.</summary>
    public const string MainSceneName = "mergeplane";

    /// <summary>Fraction of the bar filled per second.</summary>
    public const float FillPerSecond = 0.5f;

    public Slider? m_sliderLoading;
    public float m_loading;
    public bool changeScene;

    /// <summary>Shows the progress as a whole percentage; optional.</summary>
    public Text? m_percent;

    private int _shownPercent = -1;

    protected override void Update()
    {
        m_loading += Time.DeltaTime * FillPerSecond;
        if (m_loading >= 1f && !changeScene)
        {
            m_loading = 1f;
            Runtime.LoadScene(MainSceneName);
            changeScene = true;
        }

        if (m_sliderLoading is not null)
        {
            m_sliderLoading.Value = m_loading;
        }

        ShowPercent();
    }

    private void ShowPercent()
    {
        if (m_percent is null)
        {
            return;
        }

        int percent = Math.Clamp((int)(m_loading * 100f), 0, 100);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            m_percent.SetText(PercentTexts.Get(percent));
        }
    }
}
