using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The UFO that crosses the main screen: it sleeps 65 to 70 seconds, then, once the highest plane has reached
/// level 4 and no panel is open, flies in from the right, drifts left and right twice and leaves to the left.
/// Tapping it while it is shown opens the UFO panel. The first UFO belongs to the UFO guide: it comes after 10
/// seconds and hovers at its right turning point until it is tapped. Positions are local to the bobbing parent.
/// </summary>
public sealed partial class UfoAnim : Component
{
    public const float GuideSleepSeconds = 10f;
    public const float BobDistance = 25f;
    public const float BobSeconds = 1.1f;
    public const float EntrySeconds = 1f;
    public const float DriftSeconds = 6f;
    public const float TurnSeconds = 1f;
    public const float DriftPause = 6f;
    public const float LeavePause = 5f;
    public const float ExitSeconds = 1f;
    public const float DriftAngle = -40f;

    /// <summary>Parent of the UFO; bobs up and down for ever.</summary>
    public RectTransform m_father = null!;

    /// <summary>The UFO's object, shown while not sleeping.</summary>
    public GameObject m_go = null!;

    /// <summary>The UFO picture that travels.</summary>
    public RectTransform m_ufo = null!;

    public UfoPointerDown m_ufoPointerDown = null!;

    public UFO_STATE m_ufo_state = UFO_STATE.UFO_SLEEP;

    /// <summary>Seconds left before the next flight.</summary>
    public float m_sleepTime;

    public Vector3 m_leftPos = new(-200, -120, 0);
    public Vector3 m_rightPos = new(170, -120, 0);
    public Vector3 m_startPos = new(450, 200, 0);
    public Vector3 m_leavePos = new(-500, 80, 0);

    /// <summary>The rest of the game as the UFO sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>The UFO of the current game's main scene (the guide rings it and lets only it take touches).</summary>
    public static UfoAnim? Current => GameContext.Current.Find<UfoAnim>();

    private SequenceHandle m_sequence;

    private static GameData Data => DataModule.Instance().Game_data();

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void Start()
    {
        m_ufo_state = UFO_STATE.UFO_SLEEP;
        m_go.SetActive(false);
        m_sequence = Runtime.Tweens.Sequence();
        Transform father = m_father;
        // A gentle bob while it hovers; none under reduced motion (the flight itself is the same).
        if (!Runtime.ReducedMotion)
        {
            Bob(father);
        }

        m_ufoPointerDown.OnPoDown += OnClick;
        ResetUfoTime();
    }

    private void Bob(Transform father) =>
        Runtime.Tweens.Sequence()
            .Append(father.LocalMoveTo(new Vector3(0, -BobDistance, 0), BobSeconds).SetRelative().SetEase(Ease.InOutCubic))
            .Append(father.LocalMoveTo(new Vector3(0, BobDistance, 0), BobSeconds).SetRelative().SetEase(Ease.InOutCubic))
            .SetLoops(-1)
            .SetOwner(father.GameObject)
            .Play();

    /// <summary>Draws the time to the next flight: 10 s while the UFO guide is pending.</summary>
    public void ResetUfoTime()
    {
        var module = DataModule.Instance();
        m_sleepTime = Data.GuideUfo == 0 ? GuideSleepSeconds : Runtime.Random.Range(module.m_ufoTime, module.m_ufoTimeMax);
    }

    protected override void Update()
    {
        if (m_ufo_state != UFO_STATE.UFO_SLEEP)
        {
            return;
        }

        // The countdown runs behind open panels too; the flight waits until the main screen is free.
        m_sleepTime -= Time.DeltaTime;
        if (Shell.IsInGameMainMenu && Data.PlaneMaxLevel >= DataModule.Instance().m_ufoLevel && m_sleepTime <= 0)
        {
            SetState(UFO_STATE.UFO_START);
        }
    }

    public void SetState(UFO_STATE state)
    {
        m_ufo_state = state;
        m_sequence.Kill();
        Transform ufo = m_ufo;
        switch (state)
        {
            case UFO_STATE.UFO_SLEEP:
                ResetUfoTime();
                m_go.SetActive(false);
                break;
            case UFO_STATE.UFO_START:
                Shell.ReportPlay("show", "ufo");
                m_go.SetActive(true);
                ufo.LocalPosition = m_startPos;
                ufo.LocalEulerAngles = Vector3.Zero;
                m_sequence = Play(Runtime.Tweens.Sequence()
                    .Append(ufo.LocalMoveTo(m_rightPos, EntrySeconds))
                    .AppendInterval(1f)
                    .AppendCallback(AfterEntry));
                break;
            case UFO_STATE.UFO_MOVE:
                var drift = Runtime.Tweens.Sequence();
                for (int pass = 0; pass < 2; pass++)
                {
                    drift.Append(ufo.LocalMoveTo(m_leftPos, DriftSeconds).SetEase(Ease.InOutQuart))
                        .Append(ufo.LocalRotateTo(new Vector3(0, 0, DriftAngle), TurnSeconds))
                        .AppendInterval(DriftPause)
                        .Append(ufo.LocalMoveTo(m_rightPos, DriftSeconds).SetEase(Ease.InOutQuart))
                        .Append(ufo.LocalRotateTo(Vector3.Zero, TurnSeconds))
                        .AppendInterval(DriftPause);
                }

                m_sequence = Play(drift.AppendCallback(() => SetState(UFO_STATE.UFO_LEAVE)));
                break;
            case UFO_STATE.UFO_LEAVE:
                m_sequence = Play(Runtime.Tweens.Sequence()
                    .Append(ufo.LocalMoveTo(m_leftPos, DriftSeconds).SetEase(Ease.InOutQuart))
                    .AppendInterval(LeavePause)
                    .Append(ufo.LocalMoveTo(m_leavePos, ExitSeconds).SetEase(Ease.InOutQuart))
                    .AppendCallback(() => SetState(UFO_STATE.UFO_SLEEP)));
                break;
            case UFO_STATE.UFO_WAIT:
                GuideHooks.Instance().ShowUfo?.Invoke((int)GuideState.GUID_UFO_BUTTON);
                break;
        }
    }

    /// <summary>A tap on the UFO while it is shown: it vanishes and the UFO panel opens.</summary>
    public void OnClick()
    {
        if (m_ufo_state == UFO_STATE.UFO_SLEEP)
        {
            return;
        }

        SetState(UFO_STATE.UFO_SLEEP);
        // The board stays under the panel's veil, as under every pop-up.
        Shell.OpenMenu(GAME_MENU.GAME_UFO, null);
        Shell.ReportPlay("click", "ufo");
        if (Data.GuideUfo == 0)
        {
            GuideHooks.Instance().ShowUfo?.Invoke((int)GuideState.GUID_UFO_DIALOG);
        }
    }

    private void AfterEntry() =>
        SetState(Data.GuideUfo != 0 || !Shell.IsInGameMainMenu ? UFO_STATE.UFO_MOVE : UFO_STATE.UFO_WAIT);

    private SequenceHandle Play(SequenceHandle sequence) => sequence.SetOwner(m_ufo.GameObject).SetAutoKill().Play();
}
