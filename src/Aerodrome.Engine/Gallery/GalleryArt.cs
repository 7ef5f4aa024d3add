/*
 * Create shades white shapes into a CPU pixel array, adds a named sprite for each cell, binds one
 * texture to the atlas and passes it to the private constructor, which looks the sprites up by the
 * same names. Shape functions return a pixel's coverage, stored as alpha, so colour comes from the
 * tint of whatever draws the sprite. Shade and Add receive the same cell rectangle separately, so
 * the two must agree, and cells must not overlap inside the 512 by 512 sheet.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Rendering;

namespace Aerodrome.Engine.Gallery;

/// <summary>
/// The gallery's pictures, drawn in code into one atlas texture (so the gallery batches like a real screen):
/// a 9-slice rounded panel, a disc, a soft particle dot, a ring, a small plane and eight frames of a turning
/// propeller. Drawn at 2 pixels per canvas unit for crisp edges in large windows.
/// </summary>
public sealed class GalleryArt
{
    private const int Size = 512;
    private const float PixelsPerUnit = 2f;

    private GalleryArt(SpriteAtlas atlas)
    {
        Atlas = atlas;
        Rounded = atlas.GetSprite("rounded")!;
        Disc = atlas.GetSprite("disc")!;
        Dot = atlas.GetSprite("dot")!;
        Ring = atlas.GetSprite("ring")!;
        Plane = atlas.GetSprite("plane")!;
        var frames = new Sprite[8];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = atlas.GetSprite("propeller_" + i)!;
        }

        PropellerFrames = frames;
    }

    public SpriteAtlas Atlas { get; }

    public Sprite Rounded { get; }

    public Sprite Disc { get; }

    public Sprite Dot { get; }

    public Sprite Ring { get; }

    public Sprite Plane { get; }

    public IReadOnlyList<Sprite> PropellerFrames { get; }

    /// <summary>Draws the pictures and uploads them (or keeps them CPU-only when <paramref name="textures"/> is null).</summary>
    public static GalleryArt Create(TextureLoader? textures)
    {
        var pixels = new Color[Size * Size];
        var atlas = new SpriteAtlas("gallery", null);
        void Add(string name, int x, int y, int w, int h, SpriteBorder border = default) =>
            atlas.Add(new Sprite(name, null, new PixelRect(x, y, w, h), new Vector2(0.5f, 0.5f), border, PixelsPerUnit));

        Shade(pixels, 0, 0, 96, 96, (px, py) => RoundedRect(px, py, 96, 96, 30));
        // The border of 36 exceeds the corner radius of 30 plus its 1 pixel inset, so the curves
        // stay wholly inside the corner slices.
        Add("rounded", 0, 0, 96, 96, new SpriteBorder(36, 36, 36, 36));
        Shade(pixels, 96, 0, 128, 128, (px, py) => DiscShape(px, py, 64, 64, 63));
        Add("disc", 96, 0, 128, 128);
        Shade(pixels, 224, 0, 64, 64, (px, py) =>
        {
            var d = Vector2.Distance(new Vector2(px, py), new Vector2(32, 32)) / 32f;
            return Math.Clamp(1.6f * (1f - d), 0f, 1f);
        });
        Add("dot", 224, 0, 64, 64);
        // Taking the minimum of the big disc and the inverse of the small one leaves the band
        // between radii 47 and 63.
        Shade(pixels, 288, 0, 128, 128, (px, py) => MathF.Min(DiscShape(px, py, 64, 64, 63), 1f - DiscShape(px, py, 64, 64, 47)));
        Add("ring", 288, 0, 128, 128);
        Shade(pixels, 0, 128, 128, 128, PlaneShape);
        Add("plane", 0, 128, 128, 128);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 22.5 degrees cover half a turn. The blade looks the same after 180
            // degrees, so frame 7 leads back to frame 0 without a jump.
            var angle = i * MathF.PI / 8f;
            var x0 = 128 + i % 4 * 96;
            var y0 = 128 + i / 4 * 96;
            Shade(pixels, x0, y0, 96, 96, (px, py) => Propeller(px, py, angle));
            Add("propeller_" + i, x0, y0, 96, 96);
        }

        if (textures is not null)
        {
            atlas.BindTexture(textures.FromPixels("gallery", Size, Size, pixels));
        }
        else
        {
            atlas.BindTexture(new Texture("gallery", Size, Size));
        }

        return new GalleryArt(atlas);
    }

    /// <summary>Fills a cell with white at the coverage the shape function gives (0..1) for each pixel centre.</summary>
    private static void Shade(Color[] pixels, int x0, int y0, int w, int h, Func<float, float, float> coverage)
    {
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var a = Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0f, 1f);
                pixels[(y0 + y) * Size + x0 + x] = new Color(1f, 1f, 1f, a);
            }
        }
    }

    private static float RoundedRect(float px, float py, float w, float h, float r)
    {
        // Signed distance to a rounded box inset by 1 pixel. For the 96 pixel cell at mid height,
        // the pixel centre 0.5 gives qx 30.5 and coverage 0, while 1.5 gives 29.5 and coverage 1.
        var qx = MathF.Abs(px - w / 2) - (w / 2 - r - 1);
        var qy = MathF.Abs(py - h / 2) - (h / 2 - r - 1);
        var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - r;
        return 0.5f - outside;
    }

    /// <summary>
    /// Coverage ramps over one pixel centred on the radius. It is left unclamped, as Shade clamps
    /// the combined result.
    /// </summary>
    private static float DiscShape(float px, float py, float cx, float cy, float r) =>
        r + 0.5f - Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy));

    private static float Box(float px, float py, float cx, float cy, float hw, float hh) =>
        MathF.Min(hw + 0.5f - MathF.Abs(px - cx), hh + 0.5f - MathF.Abs(py - cy));

    private static float PlaneShape(float px, float py)
    {
        // Top view, nose up: fuselage, wings, tail plane.
        var fuselage = MathF.Max(Box(px, py, 64, 64, 9, 46), DiscShape(px, py, 64, 20, 9));
        var wings = Box(px, py, 64, 58, 54, 10);
        var tail = Box(px, py, 64, 104, 24, 7);
        return MathF.Max(fuselage, MathF.Max(wings, tail));
    }

    private static float Propeller(float px, float py, float angle)
    {
        var d = new Vector2(px - 48, py - 48);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = Vector2.Dot(d, along);
        var side = MathF.Abs(d.X * along.Y - d.Y * along.X);
        // The factor on side grows with distance from the hub, so the blade tapers: coverage
        // reaches zero 12.5 pixels off the axis at the centre and about 6.8 at 30 pixels out.
        var blade = MathF.Min(44.5f - MathF.Abs(t), 7.5f - side * (0.6f + MathF.Abs(t) / 60f));
        var hub = DiscShape(px, py, 48, 48, 11);
        return MathF.Max(blade, hub);
    }
}
