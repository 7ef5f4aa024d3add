using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>Puts the ranking board into the main scene's panel layer.</summary>
public sealed class RankingPart : IMainScenePart
{
    public int Order => 32;

    public void Build(MainSceneContext context) =>
        RankingPanelBuilder.Build(context.Panels, context.Resources.GetAllUiSprite, new MainScreenShell());
}
