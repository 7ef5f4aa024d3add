using Aerodrome.App.Scenes;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>Puts the ranking board into the main scene's panel layer, after the main screen whose button it answers.</summary>
public sealed class RankingPart : IMainScenePart
{
    public int Order => 32;

    public void Build(MainSceneContext context) =>
        RankingPanelBuilder.Build(context.Panels, context.Resources.GetAllUiSprite, new MainScreenShell(),
            context.MainScreen.FindDeep(MainScreenBuilder.RankingButtonName)?.GameObject.GetComponent<Button>());
}
