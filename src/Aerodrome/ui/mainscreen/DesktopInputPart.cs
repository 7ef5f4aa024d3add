using Aerodrome.App.Scenes;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Puts the desktop's ways of input into the main scene once every panel and the main screen exist: the keyboard
/// shortcuts and the pointer's shape.
/// </summary>
public sealed class DesktopInputPart : IMainScenePart
{
    public int Order => 90;

    public void Build(MainSceneContext context)
    {
        var input = context.Runtime.CreateObject("DesktopInput");
        input.AddComponent<PointerLook>();
        var keys = input.AddComponent<KeyShortcuts>();
        keys.m_panels = context.Panels;
        keys.m_mainScreen = context.MainScreen;
        keys.m_settingsPath = context.MainScreen.Find("MainPanel/TopBar/UserLevel")?.GameObject.GetComponent<Button>();
        keys.GuideUnderWay = static () => !DataModule.Instance().m_game_data.MainGuideDone || GuideHooks.Instance().IsShown();
        keys.NoPanelOpen = static () => UIModule.Instance().IsInGameMainMenu();
        keys.OpenSettings = static () => UIModule.Instance().OpenMenu(GAME_MENU.GAME_SETTINGS, null);
    }
}
