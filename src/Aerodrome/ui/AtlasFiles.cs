using Aerodrome.Engine.Graphics;

namespace Aerodrome.UI;

/// <summary>
/// The atlases shipped beside the program: resource path "Game/UI/NAME" is assets/atlases/NAME.json with its
/// image. <paramref name="loadWithImage"/> is the window's texture loader; without it (headless runs, tests)
/// only the descriptions are read and the sprites have no image.
/// </summary>
public sealed class AtlasFiles(string folder, Func<string, string, SpriteAtlas>? loadWithImage = null) : IAtlasSource
{
    /// <summary>The atlas folder beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "atlases");

    public SpriteAtlas Load(string resourcePath)
    {
        string name = resourcePath[(resourcePath.LastIndexOf('/') + 1)..];
        if (loadWithImage is not null)
        {
            return loadWithImage(folder, name);
        }

        return SpriteAtlasJson.Parse(name, File.ReadAllText(Path.Combine(folder, name + ".json"))).Atlas;
    }
}
