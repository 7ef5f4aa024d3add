using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.App.Scenes;

/// <summary>Small builders for the frame's UI objects: rectangles placed by a centre point of the parent, images, texts.</summary>
internal static class UiBuild
{
    /// <summary>A UI object whose centre sits at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Put(EngineRuntime runtime, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = runtime.CreateUiObject(name, parent).RectTransform!;
        rect.Place(new Vector2(0.5f, 0.5f), position, size, new Vector2(0.5f, 0.5f));
        return rect;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static RectTransform Fill(EngineRuntime runtime, string name, Transform parent)
    {
        var rect = runtime.CreateUiObject(name, parent).RectTransform!;
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, ImageType type = ImageType.Simple,
        bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is not null && sprite.Border.Left + sprite.Border.Right > 0 ? type : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Text(RectTransform rect, string content, float size, Color color, bool bold = true)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.SetText(content);
        return text;
    }

    /// <summary>A dark outline that keeps light text readable on any background.</summary>
    public static void Outline(Text text, float width = 3f)
    {
        text.OutlineWidth = width;
        text.OutlineColor = new Color(0.12f, 0.12f, 0.25f, 1f);
    }
}
