using System.Reflection;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Gameplay;
using Aerodrome.Gameplay.Scene;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>
/// The main scene "mergeplane": the persistent entry object, the board with the map and track, and the UI
/// canvas with its layers (main screen, panels, overlays), then the ad-loading overlay, the video advert and, over
/// everything, the error notice.
/// The entry object comes first, so its creation (tables, save file, game controller) runs before any other
/// component of the scene wakes.
/// </summary>
public static class MainScene
{
    public const string Name = GameLoadingController.MainSceneName;
    public const string EntryObjectName = "AppEntry";

    private static readonly Lazy<IReadOnlyList<IMainScenePart>> s_parts = new(FindParts);

    public static void Register(EngineRuntime runtime, GameSceneOptions options) =>
        runtime.Scenes.Register(Name, r => Build(r, options));

    public static void Build(EngineRuntime runtime, GameSceneOptions options)
    {
        ResourcesCenter resources = ResourcesHolder.Ensure(runtime, options);
        // Opened from the loading bar this costs nothing; opened directly it waits for the atlas images.
        resources.FinishLoading();
        runtime.Camera.BackgroundColor = Color.FromHex("#7CC8F2");

        if (runtime.Find(EntryObjectName)?.GetComponent<AppEntry>() is null)
        {
            runtime.CreateObject(EntryObjectName).AddComponent<AppEntry>();
        }

        if (options.TestHooks)
        {
            runtime.CreateObject(TestHooks.ObjectName).AddComponent<TestHooks>();
        }

        BuildBoard(runtime, resources);

        var canvasObject = runtime.CreateUiObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.RectTransform!;

        // Layers in drawing order: later siblings draw on top and take the pointer first.
        var mainScreen = UiBuild.Fill(runtime, "MainScreen", canvas);
        var panels = UiBuild.Fill(runtime, "Panels", canvas);
        var overlays = UiBuild.Fill(runtime, "Overlays", canvas);
        LoadingPanelView.Build(runtime, canvas, resources);
        VideoAdPanelView.Build(runtime, canvas, resources);
        ErrorPanelView.Build(runtime, canvas, resources);

        var context = new MainSceneContext(runtime, resources, canvas, mainScreen, panels, overlays);
        foreach (IMainScenePart part in Parts)
        {
            part.Build(context);
        }
    }

    /// <summary>The parts found in the game's assembly, in build order.</summary>
    public static IReadOnlyList<IMainScenePart> Parts => s_parts.Value;

    /// <summary>The board in world space (map and track, runway, slots, sell target) with its templates and effects.</summary>
    private static void BuildBoard(EngineRuntime runtime, ResourcesCenter resources)
    {
        var board = new BoardSceneBuilder(resources.GetGameSprite, TrackFile.LoadShipped());
        board.RegisterTemplates(runtime);
        foreach (EffectName effect in BoardSceneBuilder.Effects)
        {
            resources.RegisterEffect(effect, BoardSceneBuilder.EffectTemplateName(effect));
        }

        resources.SetTemplate(ResourcesCenter.TemplateName.Plane, resources.m_templateAirportName);
        resources.SetTemplate(ResourcesCenter.TemplateName.FlyPlane, resources.m_templateFlyName);
        board.Build(runtime);
    }

    private static IReadOnlyList<IMainScenePart> FindParts() =>
        typeof(MainScene).Assembly.GetTypes()
            .Where(t => typeof(IMainScenePart).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false }
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IMainScenePart)Activator.CreateInstance(t)!)
            .OrderBy(p => p.Order)
            .ThenBy(p => p.GetType().FullName, StringComparer.Ordinal)
            .ToArray();
}
