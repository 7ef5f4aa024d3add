namespace Aerodrome.Engine.Graphics;

/// <summary>
/// An image in video memory as the engine sees it: its size and an opaque handle that the drawing backend
/// fills in (a GPU texture). Headless runs leave <see cref="Native"/> empty.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, object? native = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The backend's texture object; null when running without a GPU.</summary>
    public object? Native { get; set; }

    /// <summary>
    /// Where this image lies in <see cref="Native"/>, in the native texture's 0..1 coordinates: an offset and a
    /// scale (0, 0 and 1, 1 when the image is the whole texture). Several images may share one native texture,
    /// so their sprites join one draw call; texture coordinates of this image are mapped through it.
    /// </summary>
    public NativeRegion Region { get; private set; } = NativeRegion.Whole;

    /// <summary>Puts the image behind this texture: <paramref name="native"/>, with the image at <paramref name="region"/> of it.</summary>
    public void Show(object native, NativeRegion region)
    {
        Native = native;
        Region = region;
    }

    public override string ToString() => $"Texture {Name} {Width}x{Height}";
}
