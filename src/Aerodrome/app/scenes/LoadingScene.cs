using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>
/// The first scene: the sky with the runway, the logo, and the loading bar that fills over two seconds before
/// the main scene opens. It also makes the persistent resource centre the main scene uses.
/// </summary>
public static class LoadingScene
{
    public const string Name = "loading";

    /// <summary>The airfield's grass, tiled over a landscape window's sides.</summary>
    public const string FieldTileName = "field_tile";

    public static void Register(EngineRuntime runtime, GameSceneOptions options) =>
        runtime.Scenes.Register(Name, r => Build(r, options));

    public static void Build(EngineRuntime runtime, GameSceneOptions options)
    {
        ResourcesCenter resources = ResourcesHolder.Ensure(runtime, options);
        options.ShowSideScenery?.Invoke(resources.GetLoadingSprite(FieldTileName));
        runtime.Camera.BackgroundColor = Color.FromHex("#6EBEF0");

        var canvasObject = runtime.CreateUiObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        Transform canvas = canvasObject.Transform;

        UiBuild.Image(UiBuild.Fill(runtime, "Background", canvas), resources.GetLoadingSprite("loading_bg"), Color.White);

        var logo = UiBuild.Put(runtime, "Logo", canvas, new Vector2(0, 300), new Vector2(580, 230));
        UiBuild.Image(logo, resources.GetLoadingSprite("logo"), Color.White).PreserveAspect = true;

        var bar = UiBuild.Put(runtime, "LoadingBar", canvas, new Vector2(0, -430), new Vector2(460, 52));
        UiBuild.Image(bar, resources.GetLoadingSprite("loading_bar_bg"), Color.White, ImageType.Sliced);
        // The fill sits inside the frame of the bar's background.
        var fillArea = UiBuild.Fill(runtime, "FillArea", bar);
        fillArea.SizeDelta = new Vector2(-12, -12);
        var fill = UiBuild.Fill(runtime, "Fill", fillArea);
        UiBuild.Image(fill, resources.GetLoadingSprite("loading_bar_fill"), Color.White, ImageType.Sliced);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(0f);

        var percent = UiBuild.Text(UiBuild.Put(runtime, "Percent", bar, Vector2.Zero, new Vector2(300, 50)),
            PercentTexts.Get(0), 28, Color.White);
        UiBuild.Outline(percent);

        var controller = runtime.CreateObject("GameLoading").AddComponent<GameLoadingController>();
        controller.m_sliderLoading = slider;
        controller.m_percent = percent;
    }
}
