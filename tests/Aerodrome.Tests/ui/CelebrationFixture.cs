using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Resources;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>
/// A headless engine with a UI canvas holding the resources centre (shipped atlas descriptions, the effect
/// templates), the dimmer and both level-up panels as the game lays them out, over the shipped tables and a
/// player record of its own.
/// </summary>
internal sealed class CelebrationFixture
{
    // The panels and tables are the game's; the game lives as long as the test's flow.
    private readonly TestGame _game = new("celebration");

    public CelebrationFixture()
    {
        ConfigModule.Instance().Load();
        var ui = UIModule.Instance();
        ui.m_activePanel.Clear();
        ui.m_uiCacheList.Clear();
        ui.PlayerData = () => Data;

        var resources = Engine.Runtime.CreateObject("ResourcesCenter").AddComponent<ResourcesCenter>();
        resources.Init(new AtlasFiles(AtlasFiles.ShippedFolder));
        EffectTemplates.Register(resources);
        Resources = resources;

        var canvas = Engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        using (Engine.Runtime.BeginBuild())
        {
            Dimmer = LevelUpPanelsBuilder.BuildDimmer(canvas.Transform);
            PlanePanel = LevelUpPanelsBuilder.BuildPlaneLevelUp(canvas.Transform);
            UserPanel = LevelUpPanelsBuilder.BuildUserLevelUp(canvas.Transform);
        }

        PlanePanel.PlayerData = () => Data;
        UserPanel.PlayerData = () => Data;
        Engine.Step();
    }

    public HeadlessEngine Engine { get; } = new();

    public GameData Data { get; } = new();

    public ResourcesCenter Resources { get; }

    public CanvasBG Dimmer { get; }

    public PlaneLevelUpController PlanePanel { get; }

    public UserLevelUpPanelController UserPanel { get; }

    public UIModule Menus => UIModule.Instance();

    /// <summary>What a merge does when it raises the user level and reaches a new plane level at once.</summary>
    public void MergeToNewLevels(int userLevel, int planeLevel)
    {
        Data.UserLevel = userLevel;
        Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        Data.PlaneMaxLevel = planeLevel;
        Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
    }
}
