using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;

namespace Aerodrome.App;

/// <summary>
/// Keys that let the window tests (and a developer) drive the board before the main screen's buttons exist.
/// Present only when the game starts with the hidden option "--test-hooks":
/// F7 adds 150 s of speed-up, F8 buys a level-1 plane into the first free slot (as the buy button does),
/// F9 writes the save file now (as a pause does), so a test can read the record with the game's own loader.
/// </summary>
public sealed class TestHooks : Component
{
    public const string ObjectName = "TestHooks";
    public const float SpeedUpSeconds = 150f;

    private Action<TextKey>? _keyHandler;

    protected override void Awake()
    {
        _keyHandler = OnKey;
        Runtime.Input.KeyDown += _keyHandler;
        GameLog.Info("test hooks on: F7 speed-up, F8 buy a plane, F9 save");
    }

    protected override void OnDestroy()
    {
        if (_keyHandler is not null)
        {
            Runtime.Input.KeyDown -= _keyHandler;
        }
    }

    private static void OnKey(TextKey key)
    {
        switch (key)
        {
            case TextKey.F7:
                EventCenter.Instance().Call(new Game.SpeedMessage { time = SpeedUpSeconds });
                GameLog.Info("test hooks: speed-up");
                break;
            case TextKey.F8:
                EventCenter.Instance().Call(new Game.BuyPlaneMessage { level = 1 });
                GameLog.Info("test hooks: bought");
                break;
            case TextKey.F9:
                EventCenter.Instance().Call(new Game.SaveGame());
                GameLog.Info("test hooks: saved");
                break;
        }
    }
}
