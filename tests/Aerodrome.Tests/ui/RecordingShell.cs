/*
 * Stands in for the rest of the game when panels are tested. Requests from the panels are appended
 * to lists in the order they come, and questions are answered from properties that a test may
 * change at any time. No video is ever played: ShowAds only records, and the test calls Reward to
 * report one as finished. With ShowsPanels set, the shell also shows registered panels and tracks
 * whether the main screen is in front.
 */
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>A shell that records what the panels ask of the rest of the game, with switchable answers.</summary>
internal sealed class RecordingShell : IMainScreenShell
{
    private readonly List<Action<string, string, string>> _rewarded = new();

    public int AdsReady { get; set; } = 1;
    public int FreeSlots { get; set; } = 5;
    public bool InMainMenu { get; set; } = true;
    public bool GuideActive { get; set; }
    public Func<string, Sprite?> Sprites { get; set; } = _ => null;

    public List<string> Calls { get; } = new();
    public List<string> Errors { get; } = new();
    public List<(GAME_MENU Menu, object? Msg)> Opened { get; } = new();
    public List<GAME_MENU> Closed { get; } = new();
    public List<int> BoardLayers { get; } = new();
    public int AdQueries { get; private set; }

    /// <summary>When set, opening a menu also shows its registered panel and leaves the main screen until it closes.</summary>
    public bool ShowsPanels { get; set; }

    public void OpenMenu(GAME_MENU menu, object? msg)
    {
        Opened.Add((menu, msg));
        if (ShowsPanels && Panels.TryGetValue(menu, out var show))
        {
            // The main screen counts as left before the panel's show action runs, so code called
            // from it already sees the new state. A menu with no registered panel is recorded but
            // changes nothing.
            InMainMenu = false;
            show(msg);
        }
    }

    public void CloseMenu(GAME_MENU menu)
    {
        Closed.Add(menu);
        if (ShowsPanels)
        {
            // There is no stack of open menus: closing any one of them returns to the main screen.
            InMainMenu = true;
        }
    }

    public Dictionary<GAME_MENU, Action<object?>> Panels { get; } = new();
    public HashSet<GAME_MENU> Missing { get; } = new();
    /// <summary>
    /// This depends on Missing alone, so a menu counts as present even when no panel was registered
    /// for it.
    /// </summary>
    public bool HasPanel(GAME_MENU menu) => !Missing.Contains(menu);
    /// <summary>
    /// Registering a menu again replaces its earlier show action.
    /// </summary>
    public void RegisterPanel(GAME_MENU menu, Action<object?> show) => Panels[menu] = show;
    public bool IsInGameMainMenu => InMainMenu;
    public void ShowError(string text) => Errors.Add(text);
    public void ReportPlay(string name, string value) => Calls.Add($"play {name} {value}");
    public void ReportUpad(string type, string action, string tag) => Calls.Add($"upad {type} {action} {tag}");

    public int CheckAdsCount(string placementId, long interval)
    {
        // Counts every query whatever its arguments, so tests should compare differences and not
        // totals.
        AdQueries++;
        return AdsReady;
    }

    /// <summary>The wait a video button shows while no video is ready.</summary>
    public double VideoWait { get; set; } = 200;

    /// <summary>
    /// The wait is zero as soon as one video is ready; otherwise the default 200 seconds appear in
    /// notices as 3:20.
    /// </summary>
    public double VideoWaitSeconds(string placementId) => AdsReady > 0 ? 0 : VideoWait;

    public void ShowAds(string placementId, string callback) => Calls.Add($"show {placementId} {callback}");
    public void ShowLoading() => Calls.Add("loading");
    public void SubscribeRewarded(Action<string, string, string> handler) => _rewarded.Add(handler);
    public Sprite? GetPlaneSprite(string name) => Sprites(name);
    public int GetNullAirportNum() => FreeSlots;
    public void SetBoardLayer(int layer) => BoardLayers.Add(layer);
    /// <summary>
    /// These entries share the list with the reports, so a test that compares whole sequences must
    /// filter them out.
    /// </summary>
    public void BindMenuButton(GameObject button, string menuName) => Calls.Add($"menubutton {menuName}");
    public bool IsGuideActive => GuideActive;
    public void ShowSlotsGuide() => Calls.Add("guide slots");
    public void ShowDayRewardGuide() => Calls.Add("guide dayreward");
    public void HideHandHint() => Calls.Add("hidehand");

    /// <summary>The video finished: every subscribed handler hears it, as the ad receiver raises it.</summary>
    public void Reward(string placement, string callback)
    {
        // Placement and callback go to every handler unfiltered, so each has to recognise its own
        // tag. A handler must not subscribe another one from here, since changing the list during
        // the loop throws.
        foreach (var handler in _rewarded)
        {
            handler("session", placement, callback);
        }
    }
}
