using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Small helpers for laying out screens in code: pictures, texts and buttons placed at an anchor of their parent
/// (canvas units, y up), with the game's text look (white, bold, dark outline) as the default.
/// </summary>
public sealed class UiBuilder
{
    public static readonly Color OutlineDark = Color.FromHex("#1E2A4A");

    private readonly Func<string, Sprite?> m_sprites;

    /// <param name="sprites">Looks up a sprite of the UI atlas by name.</param>
    public UiBuilder(Func<string, Sprite?> sprites) => m_sprites = sprites;

    public Sprite? Sprite(string name) => m_sprites(name);

    /// <summary>An empty UI object pinned at <paramref name="anchor"/> of the parent.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        go.EnsureRectTransform().Place(anchor, position, size, pivot ?? new Vector2(0.5f, 0.5f));
        return go;
    }

    /// <summary>An object that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.EnsureRectTransform().Stretch();
        return go;
    }

    /// <summary>A picture; sliced when the sprite has borders.</summary>
    public Image Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        bool raycast = false)
    {
        var go = Node(parent, name, anchor, position, size);
        return AddImage(go, sprite, raycast);
    }

    public Image AddImage(GameObject go, string sprite, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = m_sprites(sprite);
        image.Type = image.Sprite is { Border.IsZero: false } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A picture that keeps its sprite's proportions (planes, icons).</summary>
    public Image Picture(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Node(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text in the game's look: white and bold with a dark outline and a soft drop shadow.</summary>
    public static Text Label(Transform parent, string name, string content, float fontSize, Vector2 anchor,
        Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var go = Node(parent, name, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.SetText(content);
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Wrap = false;
        text.Alignment = alignment;
        text.Color = Color.White;
        text.OutlineWidth = MathF.Max(1.5f, fontSize / 14f);
        text.OutlineColor = OutlineDark;
        text.ShadowOffset = new Vector2(0, -MathF.Max(1.5f, fontSize / 12f));
        text.ShadowColor = new Color(0.05f, 0.08f, 0.2f, 0.55f);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label showing the text of a language key, filled in each time it is shown.</summary>
    public static Text KeyLabel(Transform parent, string name, string key, float fontSize, Vector2 anchor,
        Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(parent, name, "", fontSize, anchor, position, size, alignment);
        var label = text.GameObject.AddComponent<LanguageLabel>();
        label.m_key = key;
        // Its first OnEnable came before the key was set: a label made under a shown object (a list row added
        // while its panel is open) would otherwise stay empty until it is hidden and shown again.
        if (text.GameObject.ActiveInHierarchy)
        {
            label.Refresh();
        }

        return text;
    }

    /// <summary>A button whose background picture takes the taps; <paramref name="onClick"/> runs on a tap.</summary>
    public Button Button(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick)
    {
        var go = Node(parent, name, anchor, position, size);
        AddImage(go, sprite, raycast: true);
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
