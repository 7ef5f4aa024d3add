using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>What a part of the main scene builds into.</summary>
public sealed class MainSceneContext
{
    internal MainSceneContext(EngineRuntime runtime, ResourcesCenter resources, RectTransform canvas,
        RectTransform mainScreen, RectTransform panels, RectTransform overlays)
    {
        Runtime = runtime;
        Resources = resources;
        Canvas = canvas;
        MainScreen = mainScreen;
        Panels = panels;
        Overlays = overlays;
    }

    public EngineRuntime Runtime { get; }

    public ResourcesCenter Resources { get; }

    /// <summary>The UI canvas, 720 x 1280, drawn over the board.</summary>
    public RectTransform Canvas { get; }

    /// <summary>
    /// Where the main screen overlay (gold, diamonds, buttons: <c>MainPanelController</c>'s root) goes: the
    /// lowest UI layer, filling the canvas, over the board and under every panel.
    /// </summary>
    public RectTransform MainScreen { get; }

    /// <summary>The layer of the feature panels, over the main screen; each panel adds its hidden root here.</summary>
    public RectTransform Panels { get; }

    /// <summary>The layer over the panels (guide mask, hand hints), under the error notice and the ad-loading overlay.</summary>
    public RectTransform Overlays { get; }
}
