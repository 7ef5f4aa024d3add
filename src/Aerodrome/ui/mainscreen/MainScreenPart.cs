using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>Builds the main-screen overlay into the main scene's main-screen layer and the offline panel into its panel layer.</summary>
public sealed class MainScreenPart : IMainScenePart
{
    public int Order => 10;

    public void Build(MainSceneContext context)
    {
        var shell = new MainScreenShell();
        MainScreenBuilder.Build(context.MainScreen, context.Resources.GetAllUiSprite, shell,
            context.Resources.GetGameSprite("spark"));
        OfflinePanelBuilder.Build(context.Panels, context.Resources.GetAllUiSprite, shell);
    }
}
