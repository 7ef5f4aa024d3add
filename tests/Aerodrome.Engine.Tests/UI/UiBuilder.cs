using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Tests.UI;

/// <summary>Small helpers that lay out test UI in canvas units (y up, origin bottom-left).</summary>
public static class UiBuilder
{
    public static Canvas Canvas(EngineRuntime runtime, string name = "Canvas", int sortOrder = 0)
    {
        var go = runtime.CreateUiObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object whose rectangle spans canvas points min..max (the parent must fill the canvas).</summary>
    public static GameObject Box(Transform parent, string name, Vector2 min, Vector2 max)
    {
        var go = parent.GameObject.Runtime.CreateUiObject(name, parent);
        var rt = go.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = max - min;
        rt.AnchoredPosition = min - ParentMin(parent);
        return go;
    }

    public static Image ImageBox(Transform parent, string name, Vector2 min, Vector2 max)
    {
        var image = Box(parent, name, min, max).AddComponent<Image>();
        return image;
    }

    private static Vector2 ParentMin(Transform parent) =>
        parent is RectTransform { Parent: not null } rt ? rt.CanvasRect.Min : Vector2.Zero;
}
