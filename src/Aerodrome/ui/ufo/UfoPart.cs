using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>Puts the UFO into the main scene's main-screen layer, over the main screen, and its panel into the panel layer.</summary>
public sealed class UfoPart : IMainScenePart
{
    public int Order => 20;

    public void Build(MainSceneContext context)
    {
        var shell = new MainScreenShell();
        UfoBuilder.Build(context.MainScreen, context.Resources.GetAllOtherUiSprite, shell);
        UfoPanelBuilder.Build(context.Panels, context.Resources.GetAllUiSprite, context.Resources.GetAllOtherUiSprite,
            shell);
    }
}
