using Aerodrome.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;
using Color = Aerodrome.Engine.Graphics.Color;
using Texture = Aerodrome.Engine.Graphics.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Makes GPU textures for the engine: PNG files (premultiplied on load, the blend mode the renderer uses),
/// atlases (PNG plus its JSON description) and pictures drawn in code. Each texture is an engine
/// <see cref="Texture"/> whose native object is the MonoGame texture.
/// </summary>
public sealed class TextureLoader
{
    private readonly GraphicsDevice _device;

    public TextureLoader(GraphicsDevice device) => _device = device;

    public Texture LoadPng(string path, string? name = null)
    {
        using var stream = File.OpenRead(path);
        var native = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        return new Texture(name ?? Path.GetFileNameWithoutExtension(path), native.Width, native.Height, native);
    }

    /// <summary>Loads <c>folder/name.json</c> and the image it names, and binds the sprites to the texture.</summary>
    public SpriteAtlas LoadAtlas(string folder, string name)
    {
        var file = SpriteAtlasJson.Parse(name, File.ReadAllText(Path.Combine(folder, name + ".json")));
        var texture = LoadPng(Path.Combine(folder, file.ImageFile), name);
        file.Atlas.BindTexture(texture);
        return file.Atlas;
    }

    /// <summary>A texture from straight-alpha RGBA pixels (row by row from the top), premultiplied here.</summary>
    public Texture FromPixels(string name, int width, int height, ReadOnlySpan<Color> pixels)
    {
        var data = new XnaColor[width * height];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = DrawListRenderer.Premultiply(pixels[i]);
        }

        var native = new Texture2D(_device, width, height);
        native.SetData(data);
        return new Texture(name, width, height, native);
    }
}
