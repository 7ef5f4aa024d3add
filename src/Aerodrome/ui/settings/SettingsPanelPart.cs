using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>Puts the settings panel into the main scene's panel layer, over the player panel.</summary>
public sealed class SettingsPanelPart : IMainScenePart
{
    public int Order => 60;

    public void Build(MainSceneContext context) =>
        SettingsPanelBuilder.Build(context.Panels, context.Resources.GetAllUiSprite, new MainScreenShell());
}
