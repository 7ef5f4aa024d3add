/*
 * Adds one KeyShortcuts component to the main scene and hands it the two layers it searches for
 * buttons, with callbacks that read the guide and menu state at each key press, not once at build
 * time.
 */
using Aerodrome.App.Scenes;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>Puts the keyboard shortcuts into the main scene once every panel and the main screen exist.</summary>
public sealed class KeyShortcutsPart : IMainScenePart
{
    public int Order => 90;

    public void Build(MainSceneContext context)
    {
        var keys = context.Runtime.CreateObject("KeyShortcuts").AddComponent<KeyShortcuts>();
        keys.m_panels = context.Panels;
        keys.m_mainScreen = context.MainScreen;
        // If the path or its Button is missing this stays null, and Escape then never opens the
        // settings.
        keys.m_settingsPath = context.MainScreen.Find("MainPanel/TopBar/UserLevel")?.GameObject.GetComponent<Button>();
        keys.GuideUnderWay = static () => !DataModule.Instance().m_game_data.MainGuideDone || MainScreenShell.GuideShown();
        keys.NoPanelOpen = static () => UIModule.Instance().IsInGameMainMenu();
        keys.OpenSettings = static () => UIModule.Instance().OpenMenu(GAME_MENU.GAME_SETTINGS, null);
    }
}
