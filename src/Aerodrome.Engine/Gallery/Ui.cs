/*
 * Builds positioned UI objects in code: Panel and Label each call Put to create and place the
 * object, then add one graphic component and return it. Callers can go on adjusting what they get
 * back.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Small builders for the gallery's UI, laid out from the top-left corner of the parent (y down).</summary>
internal static class Ui
{
    public static RectTransform Put(EngineRuntime runtime, string name, Transform parent, float x, float y, float w, float h)
    {
        var go = runtime.CreateUiObject(name, parent);
        var rt = go.RectTransform!;
        // Callers measure y downwards while the layout's y points up, so y is negated: x 10, y 20
        // becomes (10, -20). Both (0, 1) arguments refer to the top-left corner.
        rt.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), new Vector2(0, 1));
        return rt;
    }

    public static Image Panel(EngineRuntime runtime, string name, Transform parent, float x, float y, float w, float h,
        Sprite? sprite, Color color, ImageType type = ImageType.Sliced)
    {
        var image = Put(runtime, name, parent, x, y, w, h).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color;
        // Turned off for decoration; a caller that wants the panel to be a pointer target must set
        // it back to true.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(EngineRuntime runtime, string name, Transform parent, float x, float y, float w, float h,
        string content, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var text = Put(runtime, name, parent, x, y, w, h).GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.SetText(content);
        return text;
    }
}
