using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Platform;
using Aerodrome.Resources;

namespace Aerodrome.UI;

/// <summary>
/// The main screen's and the offline panel's way to the rest of the game: the panel framework, the error
/// notice, the ad-loading overlay, analytics, the ad receiver, the resource centre, the board and its scene.
/// </summary>
public sealed class MainScreenShell : IMainScreenShell
{
    public void OpenMenu(GAME_MENU menu, object? msg)
    {
        // A panel of a later feature is not recorded as open: the main screen's guide and rating checks wait
        // for "no panel open", and nothing would ever close it.
        if (!HasPanel(menu))
        {
            GameLog.Info("OpenMenu " + menu + ": that panel is not part of the game yet");
            return;
        }

        UIModule.Instance().OpenMenu(menu, msg);
    }

    public bool HasPanel(GAME_MENU menu) => UIModule.Instance().HasPanel(menu);

    public void CloseMenu(GAME_MENU menu) => UIModule.Instance().CloseMenu(menu);

    public void RegisterPanel(GAME_MENU menu, Action<object?> show) =>
        UIModule.Instance().RegisterPanel(menu, show);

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
        button.AddComponent<MenuButton>().m_menuName = menuName;

    public bool IsGuideActive => GuideHooks.Instance().IsShown();

    public void ShowSlotsGuide() => GuideHooks.Instance().StartFeatureGuide?.Invoke(MenuButton.SlotsMenu);

    public void ShowDayRewardGuide() => GuideHooks.Instance().StartFeatureGuide?.Invoke(MenuButton.DayMenu);

    public void HideHandHint() => UIModule.Instance().HideHandHint?.Invoke();
}
