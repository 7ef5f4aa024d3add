/*
 * Turns atlas JSON text into a SpriteAtlasFile: Parse reads the image name and scale first, then
 * makes a Sprite from each array entry and adds it to a new SpriteAtlas. The Require helpers throw
 * when a value is absent or of the wrong kind, while the Optional helpers give null for an absent
 * or null value and still throw for a wrong one. The helpers take the atlas and sprite names just
 * to word their errors. No state is kept between calls, and the atlas reaches the caller after the
 * last entry has passed, so a throw part-way leaves nothing to undo.
 */
using System.Numerics;
using System.Text.Json;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Reads an atlas description (assets/atlases/NAME.json beside NAME.png):
/// <code>
/// {"image":"NAME.png","pixelsPerUnit":2,"width":1024,"height":1024,
///  "sprites":[{"name":"plane_1","x":0,"y":0,"w":256,"h":256,"px":0.5,"py":0.5,"border":[0,0,0,0]}]}
/// </code>
/// x and y are pixels from the image's top-left corner; px and py the pivot as fractions with (0,0) at the
/// sprite's bottom-left; border is left, top, right, bottom in pixels. "width"/"height" of the image,
/// "px"/"py" (default 0.5) and "border" (default none) are optional. A malformed file is reported with a
/// <see cref="FormatException"/> naming the atlas and the sprite; nothing half-read is returned.
/// </summary>
public static class SpriteAtlasJson
{
    /// <summary>
    /// The atlas takes its name from the argument, not from the JSON. Without a texture the sprites
    /// are made with a null one, and SpriteAtlas.BindTexture can supply it later.
    /// </summary>
    public static SpriteAtlasFile Parse(string atlasName, string json, Texture? texture = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Atlas '{atlasName}': not valid JSON ({e.Message}).", e);
        }

        // Elements are views into the document and die with it, so all that outlives this block is
        // copied out as strings and numbers first.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"Atlas '{atlasName}': the document is not a JSON object.");
            }

            string image = RequireString(root, "image", atlasName, null);
            float ppu = RequireFloat(root, "pixelsPerUnit", atlasName, null);
            // This has to run before the sprite loop, because the Sprite constructor would reject
            // a bad scale with ArgumentOutOfRangeException instead of FormatException. A number
            // too small for a float, such as 1e-60, becomes 0 and is refused here too.
            if (!(ppu > 0f))
            {
                throw new FormatException($"Atlas '{atlasName}': pixelsPerUnit must be positive.");
            }

            int? width = OptionalInt(root, "width", atlasName);
            int? height = OptionalInt(root, "height", atlasName);
            // The size of a loaded texture wins over the size the file declares. With neither, the
            // bound is null and that axis goes unchecked below. The returned record still carries
            // the declared values.
            int? boundW = texture?.Width ?? width;
            int? boundH = texture?.Height ?? height;

            if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException($"Atlas '{atlasName}': missing the \"sprites\" array.");
            }

            var atlas = new SpriteAtlas(atlasName, texture);
            foreach (var s in sprites.EnumerateArray())
            {
                if (s.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"Atlas '{atlasName}': a sprite entry is not an object.");
                }

                // The sprite argument is null here because the entry has no known name yet; later
                // errors can quote it.
                string name = RequireString(s, "name", atlasName, null);
                int x = RequireInt(s, "x", atlasName, name);
                int y = RequireInt(s, "y", atlasName, name);
                int w = RequireInt(s, "w", atlasName, name);
                int h = RequireInt(s, "h", atlasName, name);
                if (x < 0 || y < 0 || w <= 0 || h <= 0)
                {
                    throw new FormatException($"Atlas '{atlasName}', sprite '{name}': bad rectangle {x},{y} {w}x{h}.");
                }

                // Touching the far edge is allowed: in a 1024-wide image x 768 with w 256 ends at
                // 1024 and passes, while x 900 ends at 1156 and throws. A null bound fails the
                // pattern, so its test is skipped.
                if ((boundW is int bw && x + w > bw) || (boundH is int bh && y + h > bh))
                {
                    throw new FormatException(
                        $"Atlas '{atlasName}', sprite '{name}': rectangle {x},{y} {w}x{h} leaves the {boundW}x{boundH} image.");
                }

                float px = OptionalFloat(s, "px", atlasName, name) ?? 0.5f;
                float py = OptionalFloat(s, "py", atlasName, name) ?? 0.5f;
                var border = ReadBorder(s, atlasName, name, w, h);
                var sprite = new Sprite(name, texture, new PixelRect(x, y, w, h), new Vector2(px, py), border, ppu);
                try
                {
                    // The atlas compares names ordinally, so names differing in case are distinct.
                    // Its duplicate error is translated to keep FormatException the one kind a
                    // malformed file raises.
                    atlas.Add(sprite);
                }
                catch (InvalidOperationException)
                {
                    throw new FormatException($"Atlas '{atlasName}': the sprite name '{name}' appears twice.");
                }
            }

            return new SpriteAtlasFile(image, ppu, width, height, atlas);
        }
    }

    private static SpriteBorder ReadBorder(JsonElement s, string atlas, string sprite, int w, int h)
    {
        if (!s.TryGetProperty("border", out var b) || b.ValueKind == JsonValueKind.Null)
        {
            return default;
        }

        if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4)
        {
            throw new FormatException($"Atlas '{atlas}', sprite '{sprite}': border must be [left, top, right, bottom].");
        }

        // Four slots match the length checked above, which keeps the index inside the span.
        Span<int> v = stackalloc int[4];
        int i = 0;
        foreach (var e in b.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out v[i]) || v[i] < 0)
            {
                throw new FormatException($"Atlas '{atlas}', sprite '{sprite}': border values must be whole pixels >= 0.");
            }

            i++;
        }

        // Opposite borders may meet but not overlap: a sprite 64 wide accepts 32 and 32, leaving
        // no centre, and refuses 32 and 33.
        if (v[0] + v[2] > w || v[1] + v[3] > h)
        {
            throw new FormatException($"Atlas '{atlas}', sprite '{sprite}': the border is wider than the sprite.");
        }

        return new SpriteBorder(v[0], v[1], v[2], v[3]);
    }

    private static string Where(string atlas, string? sprite) =>
        sprite is null ? $"Atlas '{atlas}'" : $"Atlas '{atlas}', sprite '{sprite}'";

    private static string RequireString(JsonElement e, string key, string atlas, string? sprite)
    {
        // An empty string counts as missing. TryGetProperty throws on an element that is not an
        // object, so Parse checks the kind of the root and of each entry before using these
        // helpers.
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(v.GetString()))
        {
            throw new FormatException($"{Where(atlas, sprite)}: missing text \"{key}\".");
        }

        return v.GetString()!;
    }

    private static int RequireInt(JsonElement e, string key, string atlas, string? sprite)
    {
        // TryGetInt32 refuses fractions such as 12.5 and values outside the int range, so these
        // are reported as missing as well.
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i))
        {
            throw new FormatException($"{Where(atlas, sprite)}: missing whole number \"{key}\".");
        }

        return i;
    }

    /// <summary>
    /// An explicit null is reported as missing, while a value of another kind gets the "must be a
    /// number" error from OptionalFloat.
    /// </summary>
    private static float RequireFloat(JsonElement e, string key, string atlas, string? sprite) =>
        OptionalFloat(e, key, atlas, sprite) ?? throw new FormatException($"{Where(atlas, sprite)}: missing number \"{key}\".");

    private static float? OptionalFloat(JsonElement e, string key, string atlas, string? sprite)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (v.ValueKind != JsonValueKind.Number)
        {
            throw new FormatException($"{Where(atlas, sprite)}: \"{key}\" must be a number.");
        }

        return (float)v.GetDouble();
    }

    private static int? OptionalInt(JsonElement e, string key, string atlas)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        // A zero is an error, not another way to say absent; leaving the key out or giving null
        // does that.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i) || i <= 0)
        {
            throw new FormatException($"Atlas '{atlas}': \"{key}\" must be a positive whole number.");
        }

        return i;
    }
}
