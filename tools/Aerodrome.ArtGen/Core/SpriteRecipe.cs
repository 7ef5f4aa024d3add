using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>
/// One sprite to bake. Sizes, pivots and 9-slice borders are given in design units
/// (the 720x1280 canvas); the baker rasterises at <see cref="AtlasRecipe.PixelsPerUnit"/> pixels per unit.
/// </summary>
public sealed class SpriteRecipe
{
    public SpriteRecipe(string name, float width, float height, Action<SKCanvas> draw)
    {
        Name = name;
        Width = width;
        Height = height;
        Draw = draw;
    }

    public string Name { get; }

    /// <summary>Width in design units.</summary>
    public float Width { get; }

    /// <summary>Height in design units.</summary>
    public float Height { get; }

    /// <summary>Draws the sprite in design units, origin top-left, y down.</summary>
    public Action<SKCanvas> Draw { get; }

    /// <summary>Pivot as a fraction of the size, origin bottom-left (Unity convention).</summary>
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>9-slice insets in design units: left, bottom, right, top.</summary>
    public float[] Border { get; init; } = [0, 0, 0, 0];

    public SpriteRecipe WithPivot(float px, float py) => new(Name, Width, Height, Draw) { PivotX = px, PivotY = py, Border = Border };

    public SpriteRecipe WithBorder(float left, float bottom, float right, float top) =>
        new(Name, Width, Height, Draw) { PivotX = PivotX, PivotY = PivotY, Border = [left, bottom, right, top] };
}
