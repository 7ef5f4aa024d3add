using System.Collections;
using System.Globalization;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Guide;

/// <summary>
/// The guide overlay. The main guide walks a new player through seven saved steps (welcome, buy twice, merge,
/// close the level-up panel, fly, farewell), one step per event, saving each; the four feature guides (speed-up,
/// UFO, slot machine, daily reward) are driven by their panels through the show operations and each ends by
/// setting its own saved flag. A step dims the screen except around a ring that shrinks onto the target, points
/// the hand at it or shows texts in the speech bubble, and is reported as an analytics event.
/// </summary>
public sealed partial class GuideSystem : SingletonBehavior<GuideSystem>
{
    public const float RingStartScale = 3f;
    public const float RingSeconds = 0.5f;
    public const string SpeedDialogId = "guid_4";
    public const string UfoDialogId = "guid_5";
    public const string SlotsDialogId = "guid_6";
    public const string DayRewardDialogId = "guid_7";

    /// <summary>The overlay's rectangle: every position the guide places is a point of it.</summary>
    public RectTransform? m_canvas;
    public GameObject? m_root;
    public GameObject? m_guide1;
    public UiDialog? m_dialog;
    public RectTransform? m_guideTarget;
    public RectTransform? m_buttonTransform;
    public Transform? m_buttonCloseTransform;
    public Transform? m_planeStart;
    public Transform? m_speedPanel_Button;
    public Transform? m_ufo;
    public Transform? m_ufoDiamond;
    public Transform? m_slots;
    public Transform? m_slotsDiamond;
    public Transform? m_dayreward;
    public Transform? m_dayrewardButton;
    public Image? m_ufoButtonImg;
    public Image? m_ufoCloseImg;
    public Image? m_quickBuyImg;
    public Image? m_speedCloseImg;
    public Image? m_planeAirportImg1;
    public Image? m_planeAirportImg2;
    public Image? m_planeAirportImg3;
    public Image? m_planeAirportImg4;
    public HighLightMask? m_mask;
    public GuideState m_guideState;

    /// <summary>The small bubble of a merge step that says which plane goes onto which; it never takes a press.</summary>
    public GameObject? m_mergeHint;
    public Text? m_mergeHintText;

    private TweenHandle m_hintPop;

    private TweenHandle m_ringTween;

    /// <summary>The player record; the game's own unless a test gives its own.</summary>
    public Func<GameData> PlayerData { get; set; } = static () => DataModule.Instance().m_game_data;

    /// <summary>
    /// The guide has entered a step (its number): the saved main step when the guide first shows it, each step
    /// the main guide moves on to, and each step of a feature guide.
    /// </summary>
    public event Action<int>? StepEntered;

    public bool GetActive() => m_root is { ActiveSelf: true };

    /// <summary>
    /// Wakes once the whole overlay is built (its fields are set after the component is added): handlers, hooks,
    /// everything hidden, and the saved step shown two frames later, when the board stands.
    /// </summary>
    protected override void Start()
    {
        ResolveSceneTargets();
        var bus = EventCenter.Instance();
        bus.Register<ClickCloseMessage>(OnDialogClosed);
        bus.Register<BuyPlaneMessage>(OnBuyPlane);
        bus.Register<MergePlaneNewLevelMessage>(OnMergeNewLevel);
        bus.Register<PlaneLevelUpClosedMessage>(OnLevelUpClosed);
        bus.Register<MapAddPlaneMessage>(OnPlaneOnRunway);
        bus.Register<MergeRefusedMessage>(_ => OnMergeRefused());
        WireHooks();

        m_root?.SetActive(false);
        m_dialog?.GameObject.SetActive(false);
        m_guide1?.SetActive(false);
        NoTouch(m_planeAirportImg1);
        NoTouch(m_planeAirportImg2);
        NoTouch(m_planeAirportImg3);
        NoTouch(m_planeAirportImg4);
        StartRoutine(ShowAfterTwoFrames());
    }

    protected override void OnDestroy() => m_ringTween.Kill();

    /// <summary>The controls of the main screen and the panels the steps point at, when the scene did not set them.</summary>
    private void ResolveSceneTargets()
    {
        if (MainPanelController.Instance is { } main)
        {
            m_buttonTransform ??= main.m_buttonBuy?.GameObject.RectTransform;
            m_slots ??= main.m_slotsButton?.Transform;
            m_dayreward ??= main.m_dayRewardButton?.Transform;
        }

        m_buttonCloseTransform ??= PlaneLevelUpController.Instance?.m_buttonExit?.Transform;
        m_speedPanel_Button ??= SpeedPanelController.Instance?.m_diamondButton;
        m_slotsDiamond ??= SlotsPanelController.Instance?.m_diamondButton;
        m_ufo ??= UfoAnim.Current?.m_ufo;
        m_ufoDiamond ??= UfoPanelController.Instance?.m_diamondButton?.Transform;
        if (DayRewardPanelController.Instance is { } dayReward)
        {
            // The hand the calendar points over its first day to claim is placed on the guide's canvas.
            dayReward.m_guideCanvas ??= m_canvas;
        }

        m_planeStart ??= Runtime.Find("GameScene")?.Transform.FindDeep("MapStart");
    }

    /// <summary>The panels and the main screen reach the guide through these hooks.</summary>
    private static void WireHooks()
    {
        var hooks = GuideHooks.Instance();
        hooks.IsShown = static () => Instance?.GetActive() ?? false;
        hooks.StartFeatureGuide = static menu =>
        {
            if (menu == MenuButton.SlotsMenu)
            {
                Instance?.ShowSlots(GuideState.GUID_SLOTS_BUTTON);
            }
            else if (menu == MenuButton.DayMenu)
            {
                Instance?.ShowDayReward(GuideState.GUID_DAYREWARD_BUTTON);
            }
        };
        hooks.IsAtSlotsButton = static () => Instance?.m_guideState == GuideState.GUID_SLOTS_BUTTON;
        hooks.ShowAfterPlaneLevelUp = static () => Instance?.Show();
        hooks.ShowSpeed = static state => Instance?.ShowSpeed((GuideState)state);
        hooks.ShowSlots = static state => Instance?.ShowSlots((GuideState)state);
        hooks.ShowDayReward = static state => Instance?.ShowDayReward((GuideState)state);
        hooks.ShowUfo = static state => Instance?.ShowUfo((GuideState)state);
    }

    private IEnumerator ShowAfterTwoFrames()
    {
        yield return null;
        yield return null;
        StepEntered?.Invoke(PlayerData().Guide);
        Show();
    }

    /// <summary>Shows the main step held in the record; nothing once the main guide is finished.</summary>
    public void Show()
    {
        var data = PlayerData();
        if (data.Guide > 6)
        {
            return;
        }

        int step = data.Guide;
        OpenStep();
        switch ((GuideState)step)
        {
            case GuideState.GUID_DIALOG_1:
                AppEntry.ReportPlay("start", "newguide");
                if (m_dialog is not null)
                {
                    m_dialog.m_id = "";
                    m_dialog.SetText(new List<string> { Text(TextKeys.Guide1), Text(TextKeys.Guide2) });
                }

                break;
            case GuideState.GUID_BUYPLANE1:
            case GuideState.GUID_BUYPLANE2:
                if (m_buttonTransform is not null)
                {
                    SetGuideTarget(UiPosition(m_buttonTransform), 1f);
                }

                break;
            case GuideState.GUID_MERGEPLANE1:
                if (Airports.Instance is { } airports)
                {
                    SetGuideTargetPosition(airports.Transform.Position, 1.8f);
                }

                ShowMergeHint(TextKeys.GuideMergeHint);
                break;
            case GuideState.GUID_MERGEPLANECLOSE:
                if (UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_PLANELEVELUP) && m_buttonCloseTransform is not null)
                {
                    SetGuideTarget(UiPosition(m_buttonCloseTransform), 1.5f);
                }
                else
                {
                    // The panel was closed already (or the game restarted in this step): go on to the flight.
                    Advance(data);
                    Show();
                }

                break;
            case GuideState.GUID_PLANEFLY1:
                if (m_planeStart is not null)
                {
                    // Midway between the plane in slot 0 and the runway, so that the hole holds both ends of the
                    // drag: at the runway's own height the hole would leave the slots, lower on the screen, under
                    // the mask, and the player could never pick the plane up.
                    var runway = WorldPosition(m_planeStart.Position);
                    var slot0 = SlotPosition(0);
                    SetGuideTarget(new Vector3((runway.X + slot0.X) * 0.5f, (runway.Y + slot0.Y) * 0.5f, 0f), 2f);
                }

                break;
            case GuideState.GUID_DIALOG_2:
                m_dialog?.SetText(Text(TextKeys.Guide3), "");
                break;
        }

        AppEntry.ReportPlay("start", "newguide", step.ToString(CultureInfo.InvariantCulture));
        if (data.Guide > 6)
        {
            Hide();
        }
    }

    public void Hide() => m_root?.SetActive(false);

    /// <summary>Puts the ring at a point of the overlay and shrinks it from scale 3 to <paramref name="scale"/>.</summary>
    public void SetGuideTarget(Vector3 position, float scale)
    {
        if (m_guide1 is null || m_guideTarget is null)
        {
            return;
        }

        m_guide1.SetActive(true);
        m_guideTarget.LocalPosition = new Vector3(position.X, position.Y, 0f);
        PlaceRing(scale);
    }

    /// <summary>Puts the ring over a position in the board's world and shrinks it to <paramref name="scale"/>.</summary>
    public void SetGuideTargetPosition(Vector3 worldPosition, float scale) =>
        SetGuideTarget(WorldPosition(worldPosition), scale);

    /// <summary>The speed-up guide: 13 text, 14 ring on the diamond button, 15 end.</summary>
    public void ShowSpeed(GuideState state)
    {
        OpenStep();
        switch (state)
        {
            case GuideState.GUID_SPEED_DIGLOG:
                m_dialog?.SetText(Text(TextKeys.Guide4), SpeedDialogId);
                break;
            case GuideState.GUID_SPEED_CLICK:
                RingOn(m_speedPanel_Button, 1f);
                break;
            case GuideState.GUID_SPEED_CLOSE:
                Hide();
                break;
        }

        Report("guidespeed", state);
    }

    /// <summary>The UFO guide: 20 ring on the UFO, 21 text, 22 ring on the panel's diamond button, 23 end.</summary>
    public void ShowUfo(GuideState state)
    {
        OpenStep();
        switch (state)
        {
            case GuideState.GUID_UFO_BUTTON:
                Touch(m_ufoButtonImg);
                RingOn(m_ufo, 0.7f);
                break;
            case GuideState.GUID_UFO_DIALOG:
                m_dialog?.SetText(Text(TextKeys.Guide5), UfoDialogId);
                break;
            case GuideState.GUID_UFO_CLICKDIAMOND:
                Touch(m_ufoCloseImg);
                RingOn(m_ufoDiamond, 1f);
                break;
            case GuideState.GUID_UFO_END:
                Hide();
                break;
        }

        Report("guideufo", state);
    }

    /// <summary>The slot-machine guide: 24 ring on its button, 25 text, 26 ring on the diamond button, 27 end.</summary>
    public void ShowSlots(GuideState state)
    {
        OpenStep();
        switch (state)
        {
            case GuideState.GUID_SLOTS_BUTTON:
                RingOn(m_slots, 0.7f);
                break;
            case GuideState.GUID_SLOTS_DIALOG:
                m_dialog?.SetText(Text(TextKeys.Guide6), SlotsDialogId);
                break;
            case GuideState.GUID_SLOTS_CLICKDIAMOND:
                Touch(m_ufoCloseImg);
                RingOn(m_slotsDiamond, 1f);
                break;
            case GuideState.GUID_SLOTS_END:
                Hide();
                break;
        }

        Report("guideslots", state);
    }

    /// <summary>The day-reward guide: 16 ring on its button, 17 text, 18 ring on today's claim button, 19 end.</summary>
    public void ShowDayReward(GuideState state)
    {
        OpenStep();
        switch (state)
        {
            case GuideState.GUID_DAYREWARD_BUTTON:
                RingOn(m_dayreward, 0.7f);
                break;
            case GuideState.GUID_DAYREWARD_DIALOG:
                m_dialog?.SetText(Text(TextKeys.Guide7), DayRewardDialogId);
                break;
            case GuideState.GUID_DAYREWARD_CLICK:
                RingOn(m_dayrewardButton ?? TodaysClaimButton(), 0.9f);
                break;
            case GuideState.GUID_DAYREWARD_END:
                var data = PlayerData();
                data.GuideDayReward = 1;
                data.Save();
                Hide();
                break;
        }

        Report("guidesdayreward", state);
    }

    /// <summary>A point of the overlay over a board position in the world (z 0).</summary>
    public Vector3 WorldPosition(Vector3 world)
    {
        if (m_canvas is null)
        {
            return Vector3.Zero;
        }

        SceneTool.GetUiPosFromWord(Runtime.Camera, null, m_canvas, world, out var ui);
        return new Vector3(ui, 0f);
    }

    /// <summary>A point of the overlay over a UI object (z 0).</summary>
    public Vector3 UiPosition(Transform ui)
    {
        if (m_canvas is null)
        {
            return Vector3.Zero;
        }

        var p = ui.Position;
        return new Vector3(m_canvas.InverseTransformPoint(new Vector2(p.X, p.Y)), 0f);
    }

    /// <summary>A point of the overlay over a UI control or a world object, whichever the target is.</summary>
    public Vector3 TargetPosition(Transform target) =>
        target is RectTransform ? UiPosition(target) : WorldPosition(target.Position);

    /// <summary>The claim button of the first day still to claim in the calendar.</summary>
    private static Transform? TodaysClaimButton()
    {
        var panel = DayRewardPanelController.Instance;
        int day = DataModule.Instance().CheckDayReward();
        return panel is not null && day >= 0 && day < panel.m_dayRewardList.Count
            ? panel.m_dayRewardList[day].m_buttonButton.Transform
            : null;
    }

    private Vector3 SlotPosition(int index) =>
        Airports.Instance is { } a && index < a.m_airportList.Count ? WorldPosition(a[index].Transform.Position) : Vector3.Zero;

    private void PlaceRing(float scale)
    {
        var ring = m_guideTarget!;
        m_ringTween.Kill();
        ring.LocalScale = new Vector3(RingStartScale);
        m_ringTween = ring.ScaleTo(new Vector3(scale), RingSeconds).SetEase(Ease.Linear).SetOwner(GameObject).Play();
        m_mask?.UpdateMask();

        var hand = HandAutoHelpPanelController.Instance;
        if (hand is null)
        {
            return;
        }

        var at = ring.LocalPosition;
        switch ((GuideState)PlayerData().Guide)
        {
            case GuideState.GUID_BUYPLANE1:
            case GuideState.GUID_BUYPLANE2:
            case GuideState.GUID_MERGEPLANECLOSE:
                hand.OnClickHand(new Vector3(at.X, at.Y, 0f), -1);
                break;
            case GuideState.GUID_MERGEPLANE1:
                hand.OnMoveHand(SlotPosition(1), SlotPosition(0), -1);
                break;
            case GuideState.GUID_PLANEFLY1:
                if (m_planeStart is not null)
                {
                    hand.OnMoveHand(SlotPosition(0), WorldPosition(m_planeStart.Position), -1);
                }

                break;
        }
    }

    /// <summary>A feature step's ring on a control or world object, with a tap of the hand on it.</summary>
    private void RingOn(Transform? target, float scale)
    {
        if (target is null)
        {
            GameLog.Info("guide: no target for this step in the scene");
            return;
        }

        SetGuideTarget(TargetPosition(target), scale);
        if (m_guideTarget is not null && m_guide1 is { ActiveSelf: true })
        {
            var at = m_guideTarget.LocalPosition;
            HandAutoHelpPanelController.Instance?.OnClickHand(new Vector3(at.X, at.Y, 0f), -1);
        }
    }

    /// <summary>The opening of every step: blockers off, overlay up, bubble, ring and hand put away.</summary>
    private void OpenStep()
    {
        NoTouch(m_quickBuyImg);
        NoTouch(m_speedCloseImg);
        NoTouch(m_ufoCloseImg);
        NoTouch(m_ufoButtonImg);
        m_root?.SetActive(true);
        m_dialog?.GameObject.SetActive(false);
        m_guide1?.SetActive(false);
        m_mergeHint?.SetActive(false);
        HandAutoHelpPanelController.Instance?.Hide();
    }

    private void ShowMergeHint(string key)
    {
        if (m_mergeHint is null)
        {
            return;
        }

        m_mergeHint.SetActive(true);
        m_mergeHintText?.SetText(Text(key));
    }

    /// <summary>The board refused a move in a merge step: the hint says again, louder, which way the merge goes.</summary>
    private void OnMergeRefused()
    {
        if (!GetActive() || m_mergeHint is null || !m_mergeHint.ActiveSelf)
        {
            return;
        }

        ShowMergeHint(TextKeys.GuideMergeRefused);
        var bubble = m_mergeHint.Transform;
        m_hintPop.Kill();
        bubble.LocalScale = new Vector3(1.18f);
        m_hintPop = bubble.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetOwner(GameObject).Play();
        HandAutoHelpPanelController.Instance?.OnMoveHand(SlotPosition(1), SlotPosition(0), -1);
    }

    private void Report(string tag, GuideState state)
    {
        m_guideState = state;
        StepEntered?.Invoke((int)state);
        AppEntry.ReportPlay("start", tag, ((int)state).ToString(CultureInfo.InvariantCulture));
    }

    private static void NoTouch(Image? image)
    {
        if (image is not null)
        {
            image.RaycastTarget = false;
        }
    }

    private static void Touch(Image? image)
    {
        if (image is not null)
        {
            image.RaycastTarget = true;
        }
    }

    private static string Text(string key) => LanguageTable.Instance().GetText(key) ?? "";
}
