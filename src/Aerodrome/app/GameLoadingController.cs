using Aerodrome.Engine.Scene;
using System.Runtime;
using Aerodrome.Engine.UI;
using Aerodrome.UI;

namespace Aerodrome.App;

/// <summary>
/// The loading scene's bar: it fills over 2 seconds, and on the first frame it is full with the atlas images on
/// the GPU the main scene is asked for, once only, although frames go on until the scene changes. Each frame
/// until then it lets the resource centre upload a little more.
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
        bool loaded = changeScene || (ResourcesCenter.Instance?.ContinueLoading() ?? true);
        if (m_loading >= 1f)
        {
            m_loading = 1f;
        }

        if (m_loading >= 1f && loaded && !changeScene)
        {
            CompactMemory();
            Runtime.LoadScene(MainSceneName);
            changeScene = true;
        }

        if (m_sliderLoading is not null)
        {
            m_sliderLoading.Value = m_loading;
        }

        ShowPercent();
    }

    /// <summary>
    /// One compacting collection while the heap is still small: what loading left behind (the sound synthesis's
    /// working buffers, file bytes, the atlas descriptions) goes before the main scene's long life begins. The
    /// aggressive mode also hands the freed memory back to the system; a plain compaction leaves it committed.
    /// </summary>
    private static void CompactMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
