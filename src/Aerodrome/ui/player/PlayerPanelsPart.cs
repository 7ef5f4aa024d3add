using Aerodrome.App.Scenes;
using Aerodrome.Data;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>Puts the player panel, the rename dialog over it and the rating prompt into the main scene's panel layer.</summary>
public sealed class PlayerPanelsPart : IMainScenePart
{
    public int Order => 30;

    public void Build(MainSceneContext context)
    {
        var shell = new MainScreenShell();
        var resources = context.Resources;
        UserInfoPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell);
        ChangeNamePanelBuilder.Build(context.Panels, resources.GetAllUiSprite, shell);
        RatingPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell,
            new SystemUrlOpener(), StorePageSetting.Resolve(DataModule.Instance().Files.m_path));
        UfoAndPlayerShowcase.StartIfAsked(context.Runtime);
    }
}
