using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Guide;

/// <summary>
/// The pointing hand: a tap on one spot or a drag from one spot to another, with a ripple under the fingertip.
/// The guide and the day-reward panel call the gestures; after the main guide the hand also shows, when the
/// player has been idle on the main screen for a while, the most useful move: merge a pair, fly a plane, buy.
/// </summary>
public sealed class HandAutoHelpPanelController : SingletonBehavior<HandAutoHelpPanelController>
{
    public const float HandScale = 0.35f;
    public const float PressedScale = 0.3f;
    public const float MaxIdleSeconds = 15f;
    public const int HintRepeats = 5;

    public GameObject? m_root;
    public RectTransform? m_hand;
    public Image? m_handimg;
    public RectTransform? m_point;
    public Image? m_pointimg;

    /// <summary>The runway, in the world.</summary>
    public Transform? m_planeStart;

    /// <summary>The rectangle the gesture positions are given in.</summary>
    public RectTransform? m_canvas;

    /// <summary>The main screen's buy-plane button.</summary>
    public RectTransform? m_buyButton;

    public float m_time;
    public float m_timeMax = 4f;

    private SequenceHandle m_sequence;
    private Vector3 m_from;
    private Vector3 m_to;
    private bool m_isDrag;
    private int m_loopsLeft;
    private Action? m_repeatEnd;

    /// <summary>The player record; the game's own unless a test gives its own.</summary>
    public Func<GameData> PlayerData { get; set; } = static () => DataModule.Instance().m_game_data;

    /// <summary>True while a gesture is on screen.</summary>
    public bool IsShown => m_root is { ActiveSelf: true };

    /// <summary>Where the running gesture starts and ends (equal for a tap), in <see cref="m_canvas"/> units.</summary>
    public Vector3 GestureStart => m_from;

    public Vector3 GestureEnd => m_to;

    public bool IsDragGesture => m_isDrag;

    /// <summary>Repeats left, the running one included; -1 for a gesture that repeats until hidden.</summary>
    public int LoopsLeft => m_loopsLeft;

    protected override void OnAwake()
    {
        m_repeatEnd = OnRepeatEnd;
        m_root?.SetActive(false);
        ResetTime();
        UIModule.Instance().HideHandHint = static () => Instance?.Hide();
        GuideHooks.Instance().HandClick = static (position, loops) => Instance?.OnClickHand(position, loops);
    }

    /// <summary>The runway and the buy button, when the scene did not set them, once the whole scene is built.</summary>
    protected override void Start()
    {
        m_planeStart ??= Runtime.Find("GameScene")?.Transform.FindDeep("MapStart");
        m_buyButton ??= MainPanelController.Instance?.m_buttonBuy?.GameObject.RectTransform;
    }

    protected override void OnDestroy() => m_sequence.Kill();

    /// <summary>A tap at <paramref name="position"/>, <paramref name="loops"/> times (-1: until hidden).</summary>
    public void OnClickHand(Vector3 position, int loops)
    {
        m_from = position;
        m_to = position;
        m_isDrag = false;
        Begin(loops);
    }

    /// <summary>A drag from <paramref name="start"/> to <paramref name="end"/>, <paramref name="loops"/> times (-1: until hidden).</summary>
    public void OnMoveHand(Vector3 start, Vector3 end, int loops)
    {
        m_from = start;
        m_to = end;
        m_isDrag = true;
        Begin(loops);
    }

    /// <summary>Hides the hand and starts the idle time again from its full value.</summary>
    public void Hide()
    {
        m_sequence.Kill();
        m_root?.SetActive(false);
        ResetTime();
    }

    /// <summary>The idle time before a hint: one second more per user level over the base, at most 15.</summary>
    public void ResetTime() => m_time = Math.Min(m_timeMax + PlayerData().UserLevel, MaxIdleSeconds);

    protected override void Update()
    {
        var data = PlayerData();
        if (!data.MainGuideDone || !UIModule.Instance().IsInGameMainMenu())
        {
            return;
        }

        m_time -= Time.DeltaTime;
        if (m_time <= 0f && !IsShown)
        {
            ShowIdleHint(data);
            ResetTime();
        }
    }

    /// <summary>
    /// The most useful move: with planes flying, merge the highest pair on the board; otherwise fly an idle
    /// plane while the runway has room; otherwise buy while a slot is free; otherwise nothing.
    /// </summary>
    public void ShowIdleHint(GameData data)
    {
        var game = Game.Instance();
        var airports = Airports.Instance;
        if (airports is null)
        {
            return;
        }

        var planes = data.AllPlaneList;
        int pairLevel = -1;
        int idleSlot = -1;
        for (int level = data.PlaneMaxLevel; level >= 1 && pairLevel < 0; level--)
        {
            int count = 0;
            for (int i = 0; i < planes.Count; i++)
            {
                var p = planes[i];
                if (p.m_level != level || !OnBoard(p))
                {
                    continue;
                }

                if (idleSlot < 0 && p.m_state == (int)PLANE_STATE.PLANE_INAIRPORT && IsPlaneSlot(airports, p.m_airportId))
                {
                    idleSlot = p.m_airportId;
                }

                if (p.m_airportId >= 0)
                {
                    count++;
                }
            }

            if (count >= 2)
            {
                pairLevel = level;
            }
        }

        int flying = game.GetFlyPlaneNum();
        if (pairLevel > 0 && flying > 0)
        {
            int first = -1, second = -1;
            for (int i = 0; i < planes.Count && second < 0; i++)
            {
                var p = planes[i];
                if (p.m_level != pairLevel || !OnBoard(p))
                {
                    continue;
                }

                if (first < 0)
                {
                    first = p.m_airportId;
                }
                else
                {
                    second = p.m_airportId;
                }
            }

            if (second >= 0 && IsSlot(airports, first) && IsSlot(airports, second))
            {
                OnMoveHand(WorldToCanvas(airports[first].Transform.Position),
                    WorldToCanvas(airports[second].Transform.Position), HintRepeats);
            }

            return;
        }

        int maxInPlay = UserLevelTable.Instance().m_data[Math.Clamp(data.UserLevel, 1, UserLevelTable.Instance().m_data.Count) - 1].m_maxInPlay;
        if (idleSlot >= 0 && flying < maxInPlay && m_planeStart is not null)
        {
            OnMoveHand(WorldToCanvas(airports[idleSlot].Transform.Position), WorldToCanvas(m_planeStart.Position),
                HintRepeats);
            return;
        }

        if (game.GetNullAirport() >= 0 && m_buyButton is not null)
        {
            OnClickHand(UiToCanvas(m_buyButton), -1);
        }
    }

    /// <summary>A world position as a point of <see cref="m_canvas"/>, z 0.</summary>
    public Vector3 WorldToCanvas(Vector3 world)
    {
        if (m_canvas is null)
        {
            return Vector3.Zero;
        }

        SceneTool.GetUiPosFromWord(Runtime.Camera, null, m_canvas, world, out var ui);
        return new Vector3(ui, 0f);
    }

    /// <summary>A UI object's position as a point of <see cref="m_canvas"/>, z 0.</summary>
    public Vector3 UiToCanvas(Transform ui)
    {
        if (m_canvas is null)
        {
            return Vector3.Zero;
        }

        var p = ui.Position;
        return new Vector3(m_canvas.InverseTransformPoint(new Vector2(p.X, p.Y)), 0f);
    }

    private static bool OnBoard(SavePlane p) =>
        p.m_state == (int)PLANE_STATE.PLANE_INAIRPORT || p.m_state == (int)PLANE_STATE.PLANE_INLINE;

    private static bool IsSlot(Airports airports, int slot) => slot >= 0 && slot < airports.m_airportList.Count;

    private static bool IsPlaneSlot(Airports airports, int slot) =>
        IsSlot(airports, slot) && airports[slot].m_state == AIRPORT_STATE.AIRPORT_PLANE;

    private void Begin(int loops)
    {
        m_root?.SetActive(true);
        m_loopsLeft = loops;
        PlayOnce();
    }

    /// <summary>One repeat, from the start pose.</summary>
    private void PlayOnce()
    {
        InitPos(m_from);
        if (m_sequence.IsPlaying())
        {
            m_sequence.Kill();
        }

        if (m_hand is null || m_point is null || m_handimg is null || m_pointimg is null)
        {
            return;
        }

        var seq = Runtime.Tweens.Sequence()
            .Append(m_hand.ScaleTo(PressedScale, 0.5f).SetEase(Ease.Linear))
            .Append(m_point.ScaleTo(1f, 0.5f).SetEase(Ease.Linear))
            .Join(m_pointimg.FadeTo(0f, 0.5f).SetEase(Ease.Linear))
            .Join(m_hand.ScaleTo(HandScale, 0.5f).SetEase(Ease.Linear));
        if (m_isDrag)
        {
            seq = seq.Join(m_hand.LocalMoveTo(m_to, 1f).SetEase(Ease.Linear))
                .Append(m_handimg.FadeTo(0f, 0.3f).SetEase(Ease.Linear));
        }

        m_sequence = seq.OnComplete(m_repeatEnd).SetOwner(GameObject).Play();
    }

    private void OnRepeatEnd()
    {
        if (m_loopsLeft > 0)
        {
            m_loopsLeft--;
        }

        if (m_loopsLeft == 0)
        {
            Hide();
            return;
        }

        PlayOnce();
    }

    /// <summary>Hand at the position at rest size, ripple there at size 0, both opaque white.</summary>
    private void InitPos(Vector3 position)
    {
        if (m_hand is not null)
        {
            m_hand.LocalPosition = position;
            m_hand.LocalScale = new Vector3(HandScale);
        }

        if (m_point is not null)
        {
            m_point.LocalPosition = position;
            m_point.LocalScale = Vector3.Zero;
        }

        if (m_handimg is not null)
        {
            m_handimg.Color = Color.White;
        }

        if (m_pointimg is not null)
        {
            m_pointimg.Color = Color.White;
        }
    }
}
