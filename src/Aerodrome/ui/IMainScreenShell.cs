using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// What the main screen and the offline panel need from the rest of the game: the panel framework, notices,
/// sprites, the board, the guide, analytics and the rewarded videos. The start-up gives the panels the shell
/// that wires the real framework; tests give their own.
/// </summary>
public interface IMainScreenShell
{
    void OpenMenu(MainScreenMenu menu, object? msg);

    void CloseMenu(MainScreenMenu menu);

    /// <summary>True once a panel has registered for <paramref name="menu"/> (later features bring theirs).</summary>
    bool HasPanel(MainScreenMenu menu);

    /// <summary>Makes the panel framework call <paramref name="show"/> when <paramref name="menu"/> is opened.</summary>
    void RegisterPanel(MainScreenMenu menu, Action<object?> show);

    /// <summary>True while no panel is open, only the main screen.</summary>
    bool IsInGameMainMenu { get; }

    /// <summary>Shows an error notice with an already looked-up text.</summary>
    void ShowError(string text);

    void ReportPlay(string name, string value);

    void ReportUpad(string type, string action, string tag);

    /// <summary>How many rewarded videos of the placement are ready; above 0 means one can be shown now.</summary>
    int CheckAdsCount(string placementId, long interval);

    /// <summary>Seconds until a video of the placement is ready: 0 when one is, infinity when none ever will be.</summary>
    double VideoWaitSeconds(string placementId);

    /// <summary>Shows a video; the reward comes back through the handlers given to <see cref="SubscribeRewarded"/>.</summary>
    void ShowAds(string placementId, string callback);

    /// <summary>Shows the ad-loading overlay.</summary>
    void ShowLoading();

    /// <summary>Adds a handler for every rewarded video (session, placement, callback tag).</summary>
    void SubscribeRewarded(Action<string, string, string> handler);

    /// <summary>A plane sprite of the game atlas by name, or null.</summary>
    Sprite? GetPlaneSprite(string name);

    /// <summary>Board slots taken by neither a plane nor a gift box; 0 before the board exists.</summary>
    int GetNullAirportNum();

    /// <summary>Puts the board and track on a render layer: 0 shows them, 2 hides them under a full-screen panel.</summary>
    void SetBoardLayer(int layer);

    /// <summary>Makes <paramref name="button"/> open the panel named <paramref name="menuName"/> ("slots" or "day") when tapped.</summary>
    void BindMenuButton(GameObject button, string menuName);

    /// <summary>True while a guide step is on screen.</summary>
    bool IsGuideActive { get; }

    /// <summary>Starts the slot-machine guide at its button step.</summary>
    void ShowSlotsGuide();

    /// <summary>Starts the daily-reward guide at its button step.</summary>
    void ShowDayRewardGuide();

    /// <summary>Hides the pointing-hand hint.</summary>
    void HideHandHint();
}
