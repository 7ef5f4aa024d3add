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

    public override string ToString() => $"Texture {Name} {Width}x{Height}";
}
