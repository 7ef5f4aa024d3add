using Aerodrome.App;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>
/// The main screen's and the offline panel's way to the rest of the game: the panel framework, the error
/// notice, the ad-loading overlay, analytics, the ad receiver, the resource centre, the board and its scene.
/// </summary>
public sealed class MainScreenShell : IMainScreenShell
{
    /// <summary>True while a guide step is on screen; the guide sets it when it exists.</summary>
    public static Func<bool> GuideShown { get; set; } = static () => false;

    /// <summary>Starts a feature guide at its button step ("slots" or "day"); the guide sets it when it exists.</summary>
    public static Action<string>? StartFeatureGuide { get; set; }

    public void OpenMenu(MainScreenMenu menu, object? msg)
    {
        // A panel of a later feature is not recorded as open: the main screen's guide and rating checks wait
        // for "no panel open", and nothing would ever close it.
        if (!HasPanel(menu))
        {
            GameLog.Info("OpenMenu " + menu + ": that panel is not part of the game yet");
            return;
        }

        UIModule.Instance().OpenMenu((GAME_MENU)(int)menu, msg);
    }

    public bool HasPanel(MainScreenMenu menu) => UIModule.Instance().HasPanel((GAME_MENU)(int)menu);

    public void CloseMenu(MainScreenMenu menu) => UIModule.Instance().CloseMenu((GAME_MENU)(int)menu);

    public void RegisterPanel(MainScreenMenu menu, Action<object?> show) =>
        UIModule.Instance().RegisterPanel((GAME_MENU)(int)menu, show);

    public bool IsInGameMainMenu => UIModule.Instance().IsInGameMainMenu();

    public void ShowError(string text) => ErrorPanel.Instance?.Show(text);

    public void ReportPlay(string name, string value) => AppEntry.ReportPlay(name, value);

    public void ReportUpad(string type, string action, string tag) => AppEntry.ReportUpad(type, action, tag);

    public int CheckAdsCount(string placementId, long interval) => AppEntry.CheckAdsCount(placementId, interval);

    public double VideoWaitSeconds(string placementId) => AppEntry.VideoWaitSeconds(placementId);

    public void ShowAds(string placementId, string callback) => AppEntry.ShowAds(placementId, callback);

    public void ShowLoading() => LoadingPanelController.Instance?.Show();

    public void SubscribeRewarded(Action<string, string, string> handler) =>
        PelluxAdEvent.OnRewardedEvent += (session, placement, callback) => handler(session, placement, callback);

    public Sprite? GetPlaneSprite(string name) => ResourcesCenter.Instance?.GetAllPlaneSprite(name, 0);

    public int GetNullAirportNum() => Game.Instance().GetNullAirportNum();

    public void SetBoardLayer(int layer) => GameScene.Instance?.SetLayer(layer);

    public void BindMenuButton(GameObject button, string menuName) =>
        button.AddComponent<MenuButton>().m_MenuName = menuName;

    public bool IsGuideActive => GuideShown();

    public void ShowSlotsGuide() => StartFeatureGuide?.Invoke(MenuButton.SlotsMenu);

    public void ShowDayRewardGuide() => StartFeatureGuide?.Invoke(MenuButton.DayMenu);

    public void HideHandHint() => UIModule.Instance().HideHandHint?.Invoke();
}
