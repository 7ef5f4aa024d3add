using Aerodrome.Engine.Graphics;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// What the shop and the free-upgrade panel need from the rest of the game: the panel framework, the main
/// screen, notices, sprites of the three atlases, the board's free slots, sounds, analytics and the videos.
/// The main scene gives the real one; tests give their own.
/// </summary>
public interface IShopShell
{
    void OpenMenu(GAME_MENU menu, object? msg);

    void CloseMenu(GAME_MENU menu);

    /// <summary>Makes the panel framework call <paramref name="show"/> when <paramref name="menu"/> is opened.</summary>
    void RegisterPanel(GAME_MENU menu, Action<object?> show);

    /// <summary>Shows the main screen and the board again after a full-screen panel.</summary>
    void ShowMainScreen();

    /// <summary>Puts the main screen and the board away under a full-screen panel.</summary>
    void HideMainScreen();

    /// <summary>Shows an error notice with an already looked-up text.</summary>
    void ShowError(string text);

    void ReportPlay(string name, string value);

    void ReportUpad(string type, string action, string tag);

    /// <summary>How many videos of the placement are ready; above 0 means one can be shown now.</summary>
    int CheckAdsCount(string placementId, long interval);

    /// <summary>Seconds until a video of the placement is ready: 0 when one is, infinity when none ever will be.</summary>
    double VideoWaitSeconds(string placementId);

    /// <summary>Shows a video; a reward comes back through the handlers given to <see cref="SubscribeRewarded"/>.</summary>
    void ShowAds(string placementId, string callback);

    /// <summary>Shows the ad-loading overlay.</summary>
    void ShowLoading();

    /// <summary>Adds a handler for every rewarded video (session, placement, callback tag).</summary>
    void SubscribeRewarded(Action<string, string, string> handler);

    /// <summary>Board slots taken by neither a plane nor a gift box; 0 before the board exists.</summary>
    int GetNullAirportNum();

    void PlaySound(AudioManager.Item item);

    /// <summary>A sprite of the game atlas (planes), or null.</summary>
    Sprite? GameSprite(string name);

    /// <summary>A sprite of the main UI atlas (buttons, buff icons), or null.</summary>
    Sprite? UiSprite(string name);

    /// <summary>A sprite of the other-UI atlas (locked plane pictures), or null.</summary>
    Sprite? OtherUiSprite(string name);
}
