using Aerodrome.App.Scenes;

namespace Aerodrome.UI;

/// <summary>Builds the login calendar and the mission list into the main scene's panel layer.</summary>
public sealed class DailyPanelsPart : IMainScenePart
{
    public int Order => 30;

    public void Build(MainSceneContext context)
    {
        var shell = new MainScreenShell();
        var resources = context.Resources;
        DayRewardPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell,
            context.Overlays);
        DayMissionPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell,
            resources.GetGameSprite("spark"));
        DailyPanelsShowcase.StartIfAsked(context.Runtime);
    }
}
