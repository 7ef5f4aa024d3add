using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Guide;
using Aerodrome.UI;

namespace Aerodrome.App;

/// <summary>
/// Keys that let the window tests (and a developer) drive the board before the main screen's buttons exist.
/// Present only when the game starts with the hidden option "--test-hooks":
/// F6 merges the first two standing planes of one level (as a drag of one onto the other does), F7 adds 150 s of
/// speed-up, F5 sends the UFO off at once (as its sleep running out does, panels or not), F8 buys a level-1 plane into the first free slot (as the buy button does), F9 writes the save file
/// now (as a pause does), so a test can read the record with the game's own loader. After a save that reached
/// the disk the log says how far the record had come, for the crash harness to compare with what a restart loads.
/// F10 throws an error that nothing catches, to check what a crash leaves behind.
/// The log also says when a panel opens or closes and when the guide enters a step (<see cref="StateLines"/>),
/// and names every sound as it starts ("test: sound MergePlane"), for the measurement of the mix.
/// </summary>
public sealed class TestHooks : Component
{
    public const string ObjectName = "TestHooks";
    public const float SpeedUpSeconds = 150f;

    /// <summary>Written once F9's save has been written (or has failed and been logged).</summary>
    public const string SavedLine = "test hooks: saved";

    /// <summary>Written as a sound starts, followed by its name.</summary>
    public const string SoundLine = "test: sound ";

    /// <summary>Written when F5 has sent the UFO off.</summary>
    public const string UfoLine = "test hooks: ufo";

    /// <summary>Begins the line written when the speed-up's whole seconds left change.</summary>
    public const string SpeedUpLine = "test: speed-up left ";

    private Action<TextKey>? m_keyHandler;
    private int m_speedUpShown = -1;
    private StateLines? m_stateLines;
    private Action<AudioManager.Item>? m_soundPlayed;

    protected override void Awake()
    {
        m_keyHandler = OnKey;
        Runtime.Input.KeyDown += m_keyHandler;
        GameLog.Info("test hooks on: F5 ufo, F6 merge, F7 speed-up, F8 buy a plane, F9 save, F10 crash");
    }

    /// <summary>Every panel and the guide exist once the scene has been built, and none has opened yet.</summary>
    protected override void Start()
    {
        m_stateLines = new StateLines(UIModule.Instance(), GuideSystem.Instance);
        if (AudioManager.Instance is { } audio)
        {
            m_soundPlayed = static id => GameLog.Info(SoundLine + id);
            audio.Played += m_soundPlayed;
        }
    }

    protected override void Update()
    {
        m_stateLines?.Step(Time.Time);
        WriteSpeedUpSecond();
    }

    /// <summary>
    /// "test: speed-up left N shown TEXT wall MS" each time the speed-up's whole seconds change, with the wall clock in
    /// milliseconds, so a test can hold the countdown against real time through panels, videos and prizes.
    /// </summary>
    private void WriteSpeedUpSecond()
    {
        int left = (int)MathF.Ceiling(DataModule.Instance().Game_data().PlaneSpeedUpTime);
        if (left == m_speedUpShown)
        {
            return;
        }

        m_speedUpShown = left;
        string shown = MainPanelController.Instance?.m_speed_Text.Content ?? "";
        GameLog.Info(SpeedUpLine + left + " shown " + shown + " wall " + Environment.TickCount64);
    }

    protected override void OnDestroy()
    {
        if (m_keyHandler is not null)
        {
            Runtime.Input.KeyDown -= m_keyHandler;
        }

        m_stateLines?.Dispose();
        if (m_soundPlayed is not null && AudioManager.Instance is { } audio)
        {
            audio.Played -= m_soundPlayed;
        }
    }

    /// <summary>Merges done so far, counted from the planes: each merge turns two planes into one a level up.</summary>
    public static int MergesOf(GameData data)
    {
        int merges = 0;
        foreach (var plane in data.AllPlaneList)
        {
            merges += (1 << (Math.Clamp(plane.m_level, 1, 30) - 1)) - 1;
        }

        return merges;
    }

    private static bool MergeFirstPair()
    {
        var planes = Game.Instance().Planes.m_ui_planeList;
        int top = PlaneLevelTable.Instance().m_data.Count;
        for (int i = 0; i < planes.Count; i++)
        {
            for (int j = i + 1; j < planes.Count; j++)
            {
                UiPlane a = planes[i], b = planes[j];
                if (!a.m_isDie && !b.m_isDie && a.m_planeData.m_level == b.m_planeData.m_level && a.m_planeData.m_level < top
                    && a.m_planeData.m_planeState == PLANE_STATE.PLANE_INAIRPORT
                    && b.m_planeData.m_planeState == PLANE_STATE.PLANE_INAIRPORT)
                {
                    Game.Instance().ActionMergePlane(b, a);
                    return true;
                }
            }
        }

        return false;
    }

    private static void OnKey(TextKey key)
    {
        switch (key)
        {
            case TextKey.F7:
                EventCenter.Instance().Call(new SpeedMessage { Time = SpeedUpSeconds });
                GameLog.Info("test hooks: speed-up");
                break;
            case TextKey.F8:
                EventCenter.Instance().Call(new BuyPlaneMessage { Level = 1 });
                GameLog.Info("test hooks: bought");
                break;
            case TextKey.F6:
                GameLog.Info(MergeFirstPair() ? "test hooks: merged" : "test hooks: nothing to merge");
                break;
            case TextKey.F10:
                throw new InvalidOperationException("test hooks: a crash asked for with F10");
            case TextKey.F5:
                if (UfoAnim.Current is { m_ufo_state: UfoAnim.UFO_STATE.UFO_SLEEP } ufo)
                {
                    ufo.SetState(UfoAnim.UFO_STATE.UFO_START);
                    GameLog.Info(UfoLine);
                }

                break;
            case TextKey.F9:
                EventCenter.Instance().Call(new SaveGame());
                GameLog.Info(SavedLine);
                if (Game.Instance().SavedUnchanged)
                {
                    var data = DataModule.Instance().Game_data();
                    GameLog.Info("test hooks: on disk bought " + data.BuyPlaneList.Sum() + " merges " + MergesOf(data));
                }

                break;
        }
    }
}
