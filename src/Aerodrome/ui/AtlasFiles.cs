using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Rendering;

namespace Aerodrome.UI;

/// <summary>
/// The atlases shipped beside the program: resource path "Game/UI/NAME" is assets/atlases/NAME.json with its
/// image. <paramref name="images"/> is the window's atlas streamer, which decodes the images in the background;
/// without it (headless runs, tests) only the descriptions are read and the sprites have no image.
/// </summary>
public sealed class AtlasFiles(string folder, AtlasStreamer? images = null) : IAtlasSource
{
    /// <summary>Main-thread time a frame may spend putting decoded atlas rows on the GPU.</summary>
    private static readonly TimeSpan UploadBudgetPerFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>The atlas folder beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "atlases");

    /// <summary>The atlas name of a resource path: "Game/UI/game" is "game".</summary>
    public static string NameOf(string resourcePath) => resourcePath[(resourcePath.LastIndexOf('/') + 1)..];

    public SpriteAtlas Load(string resourcePath)
    {
        string name = NameOf(resourcePath);
        if (images is not null)
        {
            return images.Begin(folder, name);
        }

        return SpriteAtlasJson.Parse(name, File.ReadAllText(Path.Combine(folder, name + ".json"))).Atlas;
    }

    public bool ContinueLoading() => images?.Continue(UploadBudgetPerFrame) ?? true;

    public void FinishLoading() => images?.Finish();
}
