using Aerodrome.Engine.Graphics;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>
/// The shop's shell for tests: the panel framework is the real one (so the shop really opens the upgrade
/// offer), everything else is recorded, with switchable answers for free slots and ready videos.
/// </summary>
internal sealed class RecordingShopShell : IShopShell
{
    private readonly List<Action<string, string, string>> _rewarded = new();

    public int AdsReady { get; set; } = 1;
    public int FreeSlots { get; set; } = 5;
    public Func<string, Sprite?> Game { get; set; } = _ => null;
    public Func<string, Sprite?> Ui { get; set; } = _ => null;
    public Func<string, Sprite?> OtherUi { get; set; } = _ => null;

    /// <summary>Reports, ads, loading overlay and main-screen changes in order.</summary>
    public List<string> Calls { get; } = new();
    public List<string> Errors { get; } = new();
    public List<AudioManager.Item> Sounds { get; } = new();
    public bool MainScreenShown { get; private set; } = true;

    public void OpenMenu(GAME_MENU menu, object? msg) => UIModule.Instance().OpenMenu(menu, msg);
    public void CloseMenu(GAME_MENU menu) => UIModule.Instance().CloseMenu(menu);
    public void RegisterPanel(GAME_MENU menu, Action<object?> show) => UIModule.Instance().RegisterPanel(menu, show);

    public void ShowMainScreen()
    {
        MainScreenShown = true;
        Calls.Add("main show");
    }

    public void HideMainScreen()
    {
        MainScreenShown = false;
        Calls.Add("main hide");
    }

    public void ShowError(string text) => Errors.Add(text);
    public void ReportPlay(string name, string value) => Calls.Add($"play {name} {value}");
    public void ReportUpad(string type, string action, string tag) => Calls.Add($"upad {type} {action} {tag}");

    public int CheckAdsCount(string placementId, long interval) => AdsReady;

    public double VideoWaitSeconds(string placementId) => AdsReady > 0 ? 0 : 200;

    public void ShowAds(string placementId, string callback) => Calls.Add($"ads {placementId} {callback}");
    public void ShowLoading() => Calls.Add("loading");
    public void SubscribeRewarded(Action<string, string, string> handler) => _rewarded.Add(handler);
    public int GetNullAirportNum() => FreeSlots;
    public void PlaySound(AudioManager.Item item) => Sounds.Add(item);
    public Sprite? GameSprite(string name) => Game(name);
    public Sprite? UiSprite(string name) => Ui(name);
    public Sprite? OtherUiSprite(string name) => OtherUi(name);

    /// <summary>A video finished: every subscribed handler hears it, as the ad receiver raises it.</summary>
    public void Reward(string placement, string callback)
    {
        foreach (var handler in _rewarded)
        {
            handler("session", placement, callback);
        }
    }
}
