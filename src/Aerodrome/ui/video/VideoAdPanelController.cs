using System.Globalization;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>
/// The desktop's video advert: a full-screen in-house commercial of "Aerodrome Airlines" over the whole game
/// (only the error notice draws above it), blocking the pointer to everything under it.
/// <para>
/// Timeline: after a short load (<see cref="OpenSeconds"/>, while the game's ad-loading overlay spins) it
/// appears, hides that overlay and counts down <see cref="CountdownSeconds"/>. A close button comes after
/// <see cref="CloseButtonSeconds"/>. On a rewarded video an early close first asks whether to give up the
/// reward (the countdown waits meanwhile); giving up closes with no reward, keeping on resumes the countdown.
/// Once the countdown ends the reward is earned and the close button or the collect button closes with the
/// reward. An interstitial closes at once from its close button and never rewards. The countdown and the
/// animation stop while the app is paused (the window in the background).
/// </para>
/// </summary>
public sealed class VideoAdPanelController : SingletonBehavior<VideoAdPanelController>, IAdScreen
{
    public const float OpenSeconds = 0.6f;

    /// <summary>Logged when the countdown has run out: closing now keeps the reward.</summary>
    public const string WatchedLine = "video ad watched to the end";
    public const float CountdownSeconds = 5f;
    public const float CloseButtonSeconds = 2f;
    public const float PopSeconds = 0.35f;

    /// <summary>Half the width the clouds and the plane travel across the sky picture.</summary>
    public const float SkyHalfWidth = 280f;

    public GameObject? m_root;
    public RectTransform? m_card;
    public Transform? m_rays;
    public RectTransform? m_plane;
    public RectTransform[] m_clouds = [];
    public Text? m_status;
    public Text? m_timerText;
    public Image? m_timerFill;
    public GameObject? m_timerCheck;

    /// <summary>The bar along the bottom that fills as the video plays; its width follows the share watched.</summary>
    public RectTransform? m_progress;
    public Button? m_closeButton;
    public Button? m_collectButton;
    public Button? m_bookButton;
    public GameObject? m_confirm;
    public Button? m_keepWatchingButton;
    public Button? m_closeAnywayButton;

    private readonly string[] m_countdownTexts = new string[(int)CountdownSeconds + 1];
    private readonly string[] m_countdownDigits = new string[(int)CountdownSeconds + 1];
    private readonly float[] m_cloudSpeeds = [26f, 40f, 18f];
    private LanguageLabel[] m_labels = [];
    private AdPlayback? m_playback;
    private float m_openLeft;
    private float m_watched;
    private float m_animTime;
    private int m_shownSecond = -1;
    private bool m_paused;

    public VideoAdPhase Phase { get; private set; } = VideoAdPhase.Idle;

    /// <summary>The ad playing or loading, if any.</summary>
    public AdPlayback? Playback => m_playback;

    /// <summary>True while the advert is on screen.</summary>
    public bool IsShowing => m_root is { ActiveSelf: true };

    /// <summary>Seconds of the countdown still to watch.</summary>
    public float SecondsLeft => MathF.Max(0f, CountdownSeconds - m_watched);

    protected override void OnAwake()
    {
        m_root?.SetActive(false);
        for (int i = 0; i < m_countdownDigits.Length; i++)
        {
            m_countdownDigits[i] = i.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        m_labels = m_root?.GetComponentsInChildren<LanguageLabel>(true) ?? [];
        m_closeButton?.OnClick.AddListener(OnClickClose);
        m_collectButton?.OnClick.AddListener(OnClickCollect);
        m_bookButton?.OnClick.AddListener(OnClickBook);
        m_keepWatchingButton?.OnClick.AddListener(OnClickKeepWatching);
        m_closeAnywayButton?.OnClick.AddListener(OnClickCloseAnyway);
    }

    public void Play(AdPlayback playback)
    {
        ArgumentNullException.ThrowIfNull(playback);
        if (m_playback is not null)
        {
            // The service plays one at a time; should another arrive anyway, the one on screen keeps playing.
            GameLog.Error("video ad asked to play while " + m_playback.Session + " plays; " + playback.Session + " closed");
            playback.Close(false);
            return;
        }

        m_playback = playback;
        m_openLeft = OpenSeconds;
        Phase = VideoAdPhase.Opening;
        PrepareTexts(playback);
    }

    protected override void Update()
    {
        if (Phase == VideoAdPhase.Idle || m_paused)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        switch (Phase)
        {
            case VideoAdPhase.Opening:
                m_openLeft -= dt;
                if (m_openLeft <= 0f)
                {
                    Reveal();
                }

                return;
            case VideoAdPhase.Playing:
                m_watched += dt;
                if (m_watched >= CloseButtonSeconds)
                {
                    SetActive(m_closeButton, true);
                }

                if (m_watched >= CountdownSeconds)
                {
                    Finish();
                }
                else
                {
                    ShowSecondsLeft();
                }

                break;
            case VideoAdPhase.Confirming:
                // The video waits for the answer.
                return;
        }

        Animate(dt);
    }

    protected override void OnApplicationPause(bool paused) => m_paused = paused;

    protected override void OnDestroy()
    {
        // A screen going away must not leave the service waiting for an ad that never closes; a reward
        // already earned is kept.
        AdPlayback? playback = m_playback;
        bool earned = Phase == VideoAdPhase.Finished;
        m_playback = null;
        Phase = VideoAdPhase.Idle;
        playback?.Close(earned);
    }

    public void OnClickClose()
    {
        if (m_playback is null)
        {
            return;
        }

        PlayButtonSound();
        switch (Phase)
        {
            case VideoAdPhase.Finished:
                End(true);
                break;
            case VideoAdPhase.Playing when m_watched >= CloseButtonSeconds:
                if (m_playback.Rewarded)
                {
                    Phase = VideoAdPhase.Confirming;
                    m_confirm?.SetActive(true);
                }
                else
                {
                    End(false);
                }

                break;
        }
    }

    public void OnClickCollect()
    {
        if (Phase == VideoAdPhase.Finished)
        {
            PlayButtonSound();
            End(true);
        }
    }

    public void OnClickKeepWatching()
    {
        if (Phase == VideoAdPhase.Confirming)
        {
            PlayButtonSound();
            m_confirm?.SetActive(false);
            Phase = VideoAdPhase.Playing;
        }
    }

    public void OnClickCloseAnyway()
    {
        if (Phase == VideoAdPhase.Confirming)
        {
            PlayButtonSound();
            End(false);
        }
    }

    /// <summary>The advert's own button: counts as a click on the ad, and the button bounces.</summary>
    public void OnClickBook()
    {
        if (m_playback is null || Phase is VideoAdPhase.Opening or VideoAdPhase.Confirming)
        {
            return;
        }

        PlayButtonSound();
        m_playback.MarkClicked();
        if (m_bookButton is not null)
        {
            Transform button = m_bookButton.Transform;
            Runtime.Tweens.Kill(button);
            button.LocalScale = new Vector3(1.12f, 1.12f, 1f);
            button.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// Fills every text in the current language while the video loads, and queues their glyphs, so the
    /// advert's first frame does not wait for the font.
    /// </summary>
    private void PrepareTexts(AdPlayback playback)
    {
        LanguageTable texts = LanguageTable.Instance();
        string format = texts.GetText(playback.Rewarded ? TextKeys.UiAdRewardIn : TextKeys.UiAdLabel) ?? "";
        for (int i = 0; i < m_countdownTexts.Length; i++)
        {
            m_countdownTexts[i] = playback.Rewarded ? SafeFormat(format, m_countdownDigits[i]) : format;
        }

        foreach (LanguageLabel label in m_labels)
        {
            label.Refresh();
        }

        m_status?.SetText(m_countdownTexts[^1]);
        if (m_root is not null)
        {
            TextWarmup.Warm(m_root.Transform);
        }

        if (m_status is not null)
        {
            // Each countdown line and the closing line are drawn later; their glyphs are queued now too.
            Runtime.TextMeasurer.Warm(m_countdownTexts, m_status.FontSize, m_status.Bold);
            Runtime.TextMeasurer.Warm(texts.GetText(TextKeys.UiAdRewardEarned) ?? "", m_status.FontSize, m_status.Bold);
        }
    }

    private void Reveal()
    {
        AdPlayback playback = m_playback!;
        m_watched = 0f;
        m_animTime = 0f;
        m_shownSecond = -1;
        SetActive(m_closeButton, false);
        SetActive(m_collectButton, false);
        m_confirm?.SetActive(false);
        m_timerCheck?.SetActive(false);
        m_timerText?.GameObject.SetActive(true);
        if (m_timerFill is not null)
        {
            m_timerFill.FillAmount = 1f;
        }

        m_root?.SetActive(true);
        LoadingPanelController.Instance?.Hide();
        Phase = VideoAdPhase.Playing;
        ShowSecondsLeft();
        Animate(0f);
        playback.MarkShown();
    }

    private void Finish()
    {
        Phase = VideoAdPhase.Finished;
        m_watched = CountdownSeconds;
        GameLog.Info(WatchedLine);
        ShowSecondsLeft();

        m_timerText?.GameObject.SetActive(false);
        m_timerCheck?.SetActive(true);
        SetActive(m_closeButton, true);
        if (m_playback is { Rewarded: true })
        {
            m_status?.SetText(LanguageTable.Instance().GetText(TextKeys.UiAdRewardEarned) ?? "");
            SetActive(m_collectButton, true);
            AudioManager.Instance?.PlaySound(AudioManager.Item.AddStar, false);
        }
    }

    private void End(bool watchedToEnd)
    {
        AdPlayback? playback = m_playback;
        m_playback = null;
        Phase = VideoAdPhase.Idle;
        if (m_bookButton is not null)
        {
            Runtime.Tweens.Kill(m_bookButton.Transform);
        }

        m_confirm?.SetActive(false);
        m_root?.SetActive(false);
        playback?.Close(watchedToEnd);
    }

    private void ShowSecondsLeft()
    {
        int second = (int)MathF.Ceiling(CountdownSeconds - m_watched);
        float share = SecondsLeft / CountdownSeconds;
        if (m_timerFill is not null)
        {
            m_timerFill.FillAmount = share;
        }

        if (m_progress?.Parent is RectTransform track)
        {
            m_progress.SizeDelta = new Vector2(track.SizeDelta.X * (1f - share), m_progress.SizeDelta.Y);
        }

        if (second == m_shownSecond || (uint)second >= (uint)m_countdownTexts.Length)
        {
            return;
        }

        m_shownSecond = second;
        m_timerText?.SetText(m_countdownDigits[second]);
        m_status?.SetText(m_countdownTexts[second]);
    }

    /// <summary>The commercial itself: the card pops in, rays turn, clouds drift, the plane flies in and bobs.</summary>
    private void Animate(float dt)
    {
        m_animTime += dt;
        float t = m_animTime;
        if (m_card is not null)
        {
            float pop = Easing.Evaluate(Ease.OutBack, MathF.Min(1f, t / PopSeconds));
            float scale = 0.8f + 0.2f * pop;
            m_card.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (m_rays is not null)
        {
            m_rays.LocalEulerAngles = new Vector3(0f, 0f, -12f * t);
        }

        for (int i = 0; i < m_clouds.Length; i++)
        {
            RectTransform cloud = m_clouds[i];
            float speed = m_cloudSpeeds[i % m_cloudSpeeds.Length];
            float x = cloud.AnchoredPosition.X - speed * dt;
            float margin = cloud.SizeDelta.X * 0.5f;
            if (x < -SkyHalfWidth - margin)
            {
                x += 2f * (SkyHalfWidth + margin);
            }

            cloud.AnchoredPosition = new Vector2(x, cloud.AnchoredPosition.Y);
        }

        if (m_plane is not null)
        {
            // Flies in from the left over the first second and a half, then bobs in the middle.
            float arrive = Easing.Evaluate(Ease.OutCubic, MathF.Min(1f, t / 1.5f));
            float x = -SkyHalfWidth - 160f + (SkyHalfWidth + 160f) * arrive;
            float y = 10f * MathF.Sin(t * 2.4f);
            m_plane.AnchoredPosition = new Vector2(x, y);
        }
    }

    private static string SafeFormat(string format, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static void SetActive(Button? button, bool active)
    {
        if (button is not null && button.GameObject.ActiveSelf != active)
        {
            button.GameObject.SetActive(active);
        }
    }

    private static void PlayButtonSound() => AudioManager.Instance?.PlaySound(AudioManager.Item.ButtonPress, false);
}
