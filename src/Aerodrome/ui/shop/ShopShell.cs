/*
 * Implements the shop's shell interface by forwarding each call to the game's singletons and
 * static entry points; it holds no state of its own. Calls that go through a nullable Instance are
 * skipped when that object does not exist, and sprite lookups then give null. The others have no
 * such check and need their target ready.
 */
using Aerodrome.App;
using Aerodrome.Engine.Graphics;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>The shop's way to the real panel framework, main screen, notices, resources, board, sound and ads.</summary>
public sealed class ShopShell : IShopShell
{
    public void OpenMenu(GAME_MENU menu, object? msg) => UIModule.Instance().OpenMenu(menu, msg);

    public void CloseMenu(GAME_MENU menu) => UIModule.Instance().CloseMenu(menu);

    public void RegisterPanel(GAME_MENU menu, Action<object?> show) => UIModule.Instance().RegisterPanel(menu, show);

    public void ShowMainScreen() => MainPanelController.Instance?.Show();

    public void HideMainScreen() => MainPanelController.Instance?.Hide();

    /// <summary>
    /// With no error panel present the text is dropped, and the caller is not told.
    /// </summary>
    public void ShowError(string text) => ErrorPanel.Instance?.Show(text);

    public void ReportPlay(string name, string value) => AppEntry.ReportPlay(name, value);

    public void ReportUpad(string type, string action, string tag) => AppEntry.ReportUpad(type, action, tag);

    public int CheckAdsCount(string placementId, long interval) => AppEntry.CheckAdsCount(placementId, interval);

    public double VideoWaitSeconds(string placementId) => AppEntry.VideoWaitSeconds(placementId);

    public void ShowAds(string placementId, string callback) => AppEntry.ShowAds(placementId, callback);

    public void ShowLoading() => LoadingPanelController.Instance?.Show();

    /// <summary>
    /// The lambda adapts the handler to the event's own delegate type. No handle comes back, so a
    /// subscription cannot be undone through this interface, and subscribing twice makes the
    /// handler run twice per reward.
    /// </summary>
    public void SubscribeRewarded(Action<string, string, string> handler) =>
        PelluxAdEvent.OnRewardedEvent += (session, placement, callback) => handler(session, placement, callback);

    public int GetNullAirportNum() => Game.Instance().GetNullAirportNum();

    public void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);

    /// <summary>
    /// Null when the resource centre does not exist, so callers need to cope with a missing sprite;
    /// the two lookups below behave alike.
    /// </summary>
    public Sprite? GameSprite(string name) => ResourcesCenter.Instance?.GetAllPlaneSprite(name, 0);

    public Sprite? UiSprite(string name) => ResourcesCenter.Instance?.GetAllUiSprite(name);

    public Sprite? OtherUiSprite(string name) => ResourcesCenter.Instance?.GetAllOtherUiSprite(name);
}
