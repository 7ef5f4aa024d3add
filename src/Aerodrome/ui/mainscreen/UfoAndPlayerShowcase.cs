using System.Collections.Immutable;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A trigger for screenshots and manual checks of the UFO and the player's panels: with
/// <see cref="CelebrationShowcase.Variable"/> set to one of <see cref="Names"/>, a second after the main scene
/// starts it opens one of them: "ufo" (a UFO flight starts), "ufo-guide" (the guide's UFO), "ufo-panel" and
/// "ufo-panel-guide" (the UFO panel), "userinfo", "settings", "rename" (with a typed Chinese name), "rating"
/// (four stars lit), or the settings panel: "game-settings", "game-settings-keys" (scrolled to the keys) and
/// "game-settings-reset" (its confirmation). The player's record is
/// changed in memory only where the panel needs it (plane level 4 for the UFO) and is not saved by it.
/// </summary>
public sealed class UfoAndPlayerShowcase : DelayedShowcase
{
    public static readonly ImmutableArray<string> Names =
        ["ufo", "ufo-guide", "ufo-panel", "ufo-panel-guide", "userinfo", "settings", "rename", "rating", "game-settings",
            "game-settings-keys", "game-settings-reset"];

    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(CelebrationShowcase.Variable);
        if (string.IsNullOrEmpty(what) || !Names.Contains(what))
        {
            return;
        }

        GameLog.Info("panel showcase: " + what);
        runtime.CreateObject("UfoAndPlayerShowcase").AddComponent<UfoAndPlayerShowcase>().m_what = what;
    }

    protected override void Open()
    {
        var data = DataModule.Instance().m_game_data;
        var menus = UIModule.Instance();
        switch (m_what)
        {
            case "ufo":
            case "ufo-guide":
                data.PlaneMaxLevel = Math.Max(data.PlaneMaxLevel, 4);
                data.GuideUfo = m_what == "ufo" ? 1 : 0;
                if (Runtime.Find("UfoLayer")?.GetComponent<UfoAnim>() is { } ufo)
                {
                    ufo.m_sleepTime = 0;
                }

                break;
            case "ufo-panel":
            case "ufo-panel-guide":
                data.GuideUfo = m_what == "ufo-panel" ? 1 : 0;
                menus.OpenMenu(GAME_MENU.GAME_UFO, null);
                break;
            case "userinfo":
                menus.OpenMenu(GAME_MENU.GAME_USERINFO, null);
                break;
            case "settings":
                menus.OpenMenu(GAME_MENU.GAME_USERINFO, null);
                UserInfoPanelController.Instance?.m_toggleSet.IsOn = true;
                break;
            case "rename":
                menus.OpenMenu(GAME_MENU.GAME_USERINFO, null);
                menus.OpenMenu(GAME_MENU.GAME_CHANGENAME, null);
                ChangeNamePanelController.Instance?.m_input.Value = "飞行员 Ada";
                break;
            case "game-settings":
            case "game-settings-keys":
            case "game-settings-reset":
                menus.OpenMenu(GAME_MENU.GAME_SETTINGS, null);
                if (m_what == "game-settings-keys")
                {
                    SettingsPanelController.Instance?.ScrollTo(1f);
                }
                else if (m_what == "game-settings-reset")
                {
                    SettingsPanelController.Instance?.OnClickReset();
                }

                break;
            case "rating":
                menus.OpenMenu(GAME_MENU.GAME_RATING, null);
                RatingUI.Instance?.OnStar(4);
                break;
        }
    }
}
