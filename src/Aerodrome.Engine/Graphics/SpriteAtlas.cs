namespace Aerodrome.Engine.Graphics;

/// <summary>A named set of sprites cut from one texture, looked up by sprite name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> _ordered = new();

    public SpriteAtlas(string name, Texture? texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture? Texture { get; private set; }

    public IReadOnlyList<Sprite> Sprites => _ordered;

    public int Count => _ordered.Count;

    public void Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!_sprites.TryAdd(sprite.Name, sprite))
        {
            throw new InvalidOperationException($"Atlas '{Name}' already has a sprite named '{sprite.Name}'.");
        }

        _ordered.Add(sprite);
    }

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => _sprites.TryGetValue(name, out var s) ? s : null;

    public bool TryGetSprite(string name, out Sprite sprite)
    {
        if (_sprites.TryGetValue(name, out var s))
        {
            sprite = s;
            return true;
        }

        sprite = null!;
        return false;
    }

    /// <summary>Points the atlas and all its sprites at a (newly loaded) texture.</summary>
    public void BindTexture(Texture texture)
    {
        Texture = texture;
        foreach (var s in _ordered)
        {
            s.Texture = texture;
        }
    }

    public override string ToString() => $"SpriteAtlas {Name} ({Count} sprites)";
}
