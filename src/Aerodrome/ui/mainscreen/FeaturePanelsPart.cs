using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>
/// Puts the speed-up panel, the prize wheel and the reward notice into the main scene's panel layer, the notice
/// last so that it shows over the wheel, and starts the panel showcase when one is asked for.
/// </summary>
public sealed class FeaturePanelsPart : IMainScenePart
{
    public int Order => 40;

    public void Build(MainSceneContext context)
    {
        var shell = new MainScreenShell();
        var resources = context.Resources;
        SpeedPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell);
        SlotsPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell);
        ObtainPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell);
        FeaturePanelShowcase.StartIfAsked(context.Runtime);
    }
}
