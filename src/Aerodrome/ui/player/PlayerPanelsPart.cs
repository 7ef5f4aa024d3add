/*
 * Builds the three player panels around one shared shell, links a finished data import to the
 * displays that depend on the player record, and then gives the two showcases their chance to
 * start.
 */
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
        var info = UserInfoPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell);
        // Runs after an import, not during Build, so the main panel is looked up at that moment
        // and skipped when there is none. The board is rebuilt before the record, name and info
        // displays are refreshed.
        info.m_transfer!.AfterImport = () =>
        {
            Gameplay.Game.Instance().RebuildBoard();
            MainPanelController.Instance?.ShowRecord();
            Contracts.EventCenter.Instance().Call(new Contracts.ChangeNameMessage());
            info.UpdateInfo();
        };
        ChangeNamePanelBuilder.Build(context.Panels, resources.GetAllUiSprite, shell);
        RatingPanelBuilder.Build(context.Panels, resources.GetAllUiSprite, resources.GetAllOtherUiSprite, shell,
            new SystemUrlOpener(), StorePageSetting.Resolve(DataModule.Instance().Files.m_path));
        UfoAndPlayerShowcase.StartIfAsked(context.Runtime);
        RecordPanelsShowcase.StartIfAsked(context.Runtime);
    }
}
