using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.UI;

namespace Aerodrome.App;

/// <summary>
/// The overlay that covers the screen while a rewarded video is fetched: a turning spinner and a 3-second
/// time-out. If no video arrives in time (the video covering the game pauses the app, and the pause hides the
/// overlay) the overlay reports the failure, shows the "error_103" notice and closes itself.
/// </summary>
public sealed class LoadingPanelController : SingletonBehavior<LoadingPanelController>
{
    public const float TimeOutSeconds = 3f;
    public const float SpinSeconds = 1f;

    public Image? m_img;
    public RectTransform? m_loading;
    public GameObject? m_root;

    private SequenceHandle m_sequence;
    private TweenHandle m_spin;

    /// <summary>True while the overlay is shown.</summary>
    public bool IsShowing => m_root is { ActiveSelf: true };

    protected override void OnAwake() => m_root?.SetActive(false);

    protected override void Start()
    {
        m_root?.SetActive(false);
        if (m_loading is not null)
        {
            m_spin = m_loading.LocalRotateTo(new Vector3(0f, 0f, -360f), SpinSeconds)
                .SetRelative()
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart);
        }
    }

    public void Show()
    {
        AppEntry.ReportPlay(AppEntry.PELLUX_Show, AppEntry.PELLUX_Type_AdsLoading);
        m_root?.SetActive(true);
        // One time-out at a time: an older one left running would still fire (and show the notice) after a
        // pause or a hide had stopped only the newest.
        m_sequence.Kill();
        m_sequence = Runtime.Tweens.DelayedCall(TimeOutSeconds, TimeOut);
    }

    public void Hide()
    {
        m_sequence.Kill();
        m_root?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        m_sequence.Kill();
        m_spin.Kill();
    }

    private void TimeOut()
    {
        AppEntry.ReportPlay(AppEntry.PELLUX_Failed, AppEntry.PELLUX_Type_AdsLoading);
        ErrorPanel.Instance?.Show(LanguageTable.Instance().GetText(TextKeys.Error103));
        m_sequence.Kill();
        m_root?.SetActive(false);
    }
}
