/*
 * Registers a scene that shows a title and a subtitle on a plain sky colour. Register only hands
 * the scene list a builder; the objects come into being when that builder runs, and Build then
 * hangs both texts under one stretched canvas through AddText.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.App;

/// <summary>The start screen shown until the game's own scenes are built: the title and a line under it.</summary>
internal static class StartScreen
{
    public const string SceneName = "start";

    public static void Register(EngineRuntime runtime, string? language)
    {
        // Only the exact text "zh" selects the Chinese subtitle; null, "ZH" or "zh-CN" gives the
        // English one.
        runtime.Scenes.Register(SceneName, r => Build(r, language == "zh"));
    }

    private static void Build(EngineRuntime runtime, bool chinese)
    {
        runtime.Camera.BackgroundColor = Color.FromHex("#6EBEF0");
        var canvas = runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.Stretch();
        AddText(runtime, canvas.Transform, "Title", "Aerodrome", 96, 860, true);
        AddText(runtime, canvas.Transform, "Subtitle", chinese ? "合并飞机，飞行赚金币" : "Merge planes, fly laps, earn gold", 34, 770, false);
    }

    private static void AddText(EngineRuntime runtime, Transform parent, string name, string content, float size, float y, bool bold)
    {
        var go = runtime.CreateUiObject(name, parent);
        // The box height follows the font at 1.5 times its size: 144 for the 96 title, 51 for the
        // 34 subtitle.
        go.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(700, size * 1.5f), new Vector2(0.5f, 0.5f));
        var text = go.AddComponent<Text>();
        text.SetText(content);
        text.FontSize = size;
        text.Bold = bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.ShadowOffset = new Vector2(0, -4);
        text.ShadowColor = new Color(0.1f, 0.3f, 0.5f, 0.45f);
    }
}
