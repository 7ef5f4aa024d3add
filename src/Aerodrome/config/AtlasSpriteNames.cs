using System.Text.Json;

namespace Aerodrome.Config;

/// <summary>
/// The sprite names of the baked atlases (assets/atlases/{name}.json, each {"sprites":[{"name":...}, ...]}),
/// by atlas name, for checking that every sprite the configuration names exists.
/// </summary>
public static class AtlasSpriteNames
{
    /// <summary>The three atlases the configuration names sprites in: main UI, other UI and the game board.</summary>
    public static readonly IReadOnlyList<string> AtlasNames = ["allnewui", "otherui", "game"];

    /// <summary>The names of every atlas index present in <paramref name="folder"/>; absent atlases are left out.</summary>
    /// <exception cref="ConfigException">An index exists but is not readable as an atlas index.</exception>
    public static Dictionary<string, HashSet<string>> Load(string folder)
    {
        var atlases = new Dictionary<string, HashSet<string>>();
        foreach (var atlas in AtlasNames)
        {
            var path = Path.Combine(folder, atlas + ".json");
            if (!File.Exists(path)) continue;
            try
            {
                atlases[atlas] = Parse(File.ReadAllText(path));
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or KeyNotFoundException)
            {
                throw new ConfigException($"the atlas index {path} cannot be read ({e.Message})", inner: e);
            }
        }
        return atlases;
    }

    public static HashSet<string> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in doc.RootElement.GetProperty("sprites").EnumerateArray())
            names.Add(sprite.GetProperty("name").GetString()!);
        return names;
    }
}
