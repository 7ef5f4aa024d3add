using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>Small building blocks of the celebration panels' layouts (positions from the parent's centre).</summary>
internal static class CelebrationLayout
{
    public static readonly Color Outline = Color.FromHex("#3A1F5C");
    public static readonly Color Cream = Color.FromHex("#FFF7E0");
    public static readonly Color Ink = Color.FromHex("#4A3166");


    public static Sprite? Ui(string name) => ResourcesCenter.Instance?.GetAllUiSprite(name);

    public static Sprite? Game(string name) => ResourcesCenter.Instance?.GetGameSprite(name);

    /// <summary>A label whose words come from a language key when it is shown.</summary>
    public static Text Words(Transform parent, string name, string key, float size, Vector2 position, Vector2 box,
        Color colour, bool bold = true, float outline = 0f)
    {
        var text = Label(parent, name, "", size, position, box, colour, bold, outline);
        text.GameObject.AddComponent<LocalizedLabel>().m_key = key;
        return text;
    }

    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = parent.GameObject.Runtime.CreateUiObject(name, parent);
        go.RectTransform!.Place(Centre, position, size);
        return go;
    }

    public static GameObject Fill(Transform parent, string name)
    {
        var go = parent.GameObject.Runtime.CreateUiObject(name, parent);
        go.RectTransform!.Stretch();
        return go;
    }

    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2 size,
        bool sliced = false, bool raycast = false)
    {
        var image = Node(parent, name, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float size, Vector2 position, Vector2 box,
        Color colour, bool bold = true, float outline = 0f)
    {
        var text = Node(parent, name, position, box).AddComponent<Text>();
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = colour;
        text.RaycastTarget = false;
        if (outline > 0)
        {
            text.OutlineWidth = outline;
            text.OutlineColor = Outline;
        }

        text.SetText(content);
        return text;
    }

    public static Button Button(Transform parent, string name, string sprite, string captionKey, Vector2 position,
        Vector2 size, Action onClick)
    {
        var image = Picture(parent, name, Ui(sprite), position, size, sliced: true, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Words(image.Transform, "Caption", captionKey, 40, new Vector2(0, 4), size, Color.White, outline: 3f);
        return button;
    }

    /// <summary>
    /// A clear button filling <paramref name="parent"/>, made its first child so every picture of the panel lies
    /// over it: a tap anywhere on the celebration that no other button takes lands here. Marked as the panel's
    /// main and back action too, so Space, Enter and Escape do the same while the OK button is not up yet (the
    /// keys press the OK button, drawn later, once it shows).
    /// </summary>
    public static Button TapAnywhere(Transform parent, Action onTap)
    {
        var go = Fill(parent, "TapAnywhere");
        go.Transform.SetSiblingIndex(0);
        var image = go.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        image.RaycastTarget = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(onTap);
        go.AddComponent<MainAction>();
        go.AddComponent<BackAction>();
        return button;
    }

    /// <summary>A read-only bar: a track with a fill that the slider stretches to its value.</summary>
    public static Slider Bar(Transform parent, string name, string fillSprite, Vector2 position, Vector2 size)
    {
        var track = Picture(parent, name, Ui("bar_bg"), position, size, sliced: true);
        var area = Fill(track.Transform, "FillArea");
        area.RectTransform!.SizeDelta = new Vector2(-8, -8);
        var fill = Fill(area.Transform, "Fill");
        var image = fill.AddComponent<Image>();
        image.Sprite = Ui(fillSprite);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        slider.SetValueWithoutNotify(0);
        return slider;
    }

    /// <summary>The title on a ribbon.</summary>
    public static void Ribbon(Transform parent, string captionKey, Vector2 position)
    {
        var ribbon = Picture(parent, "Ribbon", Ui("ribbon"), position, new Vector2(640, 150), sliced: true);
        Words(ribbon.Transform, "Title", captionKey, 46, new Vector2(0, 12), new Vector2(600, 80), Color.White, outline: 4f);
    }
}
