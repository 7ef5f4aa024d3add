using System.Collections;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Logging;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Platform;
using Aerodrome.UI;

namespace Aerodrome.App;

/// <summary>
/// The persistent entry object of the main scene. It owns the start-up order of the modules, runs the frame
/// loop (queued messages first, then the game controller) and turns the app's pause, resume and quit into
/// save and return messages and the scheduling of reminders. On the desktop the pause is the window leaving the
/// screen (minimised or hidden); losing the focus while visible only writes a checkpoint.
/// </summary>
public sealed partial class AppEntry : Component
{
    public const int TargetFrameRate = 60;

    // Constructing the entry object creates the module singletons, in this order.
    public readonly ConfigModule m_config_module = ConfigModule.Instance();
    public readonly UIModule m_ui_module = UIModule.Instance();
    public readonly GameModule m_game_module = GameModule.Instance();
    public readonly DataModule m_data_module = DataModule.Instance();
    public readonly EventCenter m_eventCenter = EventCenter.Instance();

    /// <summary>Hours after which the gold reminders come, for reminder ids 0 to 6.</summary>
    public readonly int[] m_array = [2, 4, 8, 16, 24, 36, 48];

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        CleanNotification();
        // Uncaught exceptions go to the log, which is flushed before the process ends.
        CrashReporter.Install();

        // A broken configuration document throws here and stops the start-up: nothing below runs.
        m_config_module.Load();
        m_data_module.Load();
        LanguageTable.Instance().CurrentLanguage = static () => DataModule.Instance().m_game_data.Language;
        m_game_module.Random = Runtime.Random;
        m_game_module.Load();
        m_ui_module.Load();

        DeviceDisplay.Current.KeepScreenOn();
        DeviceDisplay.Current.SetTargetFrameRate(TargetFrameRate);

        m_videoRewards = new VideoRewardTally(static () => DataModule.Instance().m_game_data, m_eventCenter);
        PelluxAdEvent.OnShownEvent += OnShownEvent;
        PelluxAdEvent.OnClickedEvent += OnClickedEvent;
        PelluxAdEvent.OnRewardedEvent += OnRewardedEvent;
    }

    protected override void Start() => StartRoutine(Init());

    protected override void Update()
    {
        float deltaTime = Time.DeltaTime;
        m_eventCenter.Run();
        m_game_module.Update(deltaTime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        GameLog.Info("OnApplicationPause  : " + (paused ? "True" : "False"));
        if (paused)
        {
            LoadingPanelController.Instance?.Hide();
            SetNotification();
            m_eventCenter.Call(new SaveGame());
        }
        else
        {
            m_eventCenter.Call(new BackGameMessage());
            CleanNotification();
        }
    }

    /// <summary>
    /// Another window took the focus, but this one stays on screen and the game plays on: not a pause. Only a
    /// checkpoint is written (with the flying planes' lap positions), in case the player never comes back to it.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        GameLog.Info("OnApplicationFocus : " + (focused ? "True" : "False"));
        if (!focused)
        {
            m_eventCenter.Call(new SaveGame());
        }
    }

    protected override void OnApplicationQuit()
    {
        GameLog.Info("OnApplicationQuit");
        m_eventCenter.Call(new SaveGame());
        SetNotification();
    }

    protected override void OnDestroy()
    {
        PelluxAdEvent.OnShownEvent -= OnShownEvent;
        PelluxAdEvent.OnClickedEvent -= OnClickedEvent;
        PelluxAdEvent.OnRewardedEvent -= OnRewardedEvent;
    }

    // One frame later every object of the scene has woken and started, so every handler is registered
    // before the game controller sends its first messages.
    private IEnumerator Init()
    {
        yield return null;
        m_game_module.Start();
    }
}
