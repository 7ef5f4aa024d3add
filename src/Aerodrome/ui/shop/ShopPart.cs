using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>Puts the shop and its lucky-upgrade offer into the main scene's panel layer, the offer above the shop.</summary>
public sealed class ShopPart : IMainScenePart
{
    public int Order => 30;

    public void Build(MainSceneContext context)
    {
        var shell = new ShopShell();
        ShopPanelBuilder.Build(context.Panels, shell);
        FreeUpLevelPanelBuilder.Build(context.Panels, shell);
        ShopShowcase.StartIfAsked(context.Runtime);
    }
}
