/*
 * Checks how a sprite atlas description in JSON becomes an atlas of named sprites. One well-formed
 * file is parsed with a 512 x 256 texture, and the sprites' pivots, sizes, borders and texture
 * coordinates are compared with values worked out by hand. A set of broken files must each fail
 * with a FormatException whose message gives the reason.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Tests.Graphics;

public class SpriteAtlasJsonTests
{
    /// <summary>
    /// The panel leaves out px and py on purpose, so that the default pivot is exercised too.
    /// </summary>
    private const string Good = """
        {"image":"ui.png","pixelsPerUnit":2,"width":512,"height":256,
         "sprites":[{"name":"plane_1","x":0,"y":0,"w":256,"h":256,"px":0.5,"py":0.25,"border":[0,0,0,0]},
                    {"name":"panel","x":256,"y":0,"w":96,"h":96,"border":[30,20,30,10]}]}
        """;

    [Fact]
    public void Reads_sprites_with_pivot_border_and_size_in_canvas_units()
    {
        var tex = new Texture("ui", 512, 256);
        var file = SpriteAtlasJson.Parse("ui", Good, tex);

        Assert.Equal("ui.png", file.ImageFile);
        var plane = file.Atlas.GetSprite("plane_1")!;
        Assert.Equal(new Vector2(0.5f, 0.25f), plane.Pivot);
        // 256 pixels at 2 pixels per unit make 128 canvas units; the world size below is a
        // hundredth of that, 1.28.
        Assert.Equal(new Vector2(128, 128), plane.CanvasSize);
        Assert.Equal(1.28f, plane.WorldSize.X, 4);
        var panel = file.Atlas.GetSprite("panel")!;
        Assert.Equal(new SpriteBorder(30, 20, 30, 10), panel.Border);
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.Pivot); // default pivot
        panel.GetUv(out var tl, out var br);
        Assert.Equal(new Vector2(0.5f, 0f), tl);
        // The right edge is 256 + 96 = 352 of 512 pixels and the bottom edge 96 of 256; v grows
        // downwards from the top of the image.
        Assert.Equal(new Vector2(352f / 512f, 96f / 256f), br);
        Assert.Null(file.Atlas.GetSprite("missing"));
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("""{"pixelsPerUnit":2,"sprites":[]}""", "\"image\"")]
    [InlineData("""{"image":"a.png","pixelsPerUnit":0,"sprites":[]}""", "pixelsPerUnit")]
    [InlineData("""{"image":"a.png","pixelsPerUnit":2}""", "\"sprites\"")]
    [InlineData("""{"image":"a.png","pixelsPerUnit":2,"sprites":[{"name":"s","x":0,"y":0,"w":0,"h":4}]}""", "bad rectangle")]
    [InlineData("""{"image":"a.png","pixelsPerUnit":2,"width":64,"height":64,"sprites":[{"name":"s","x":32,"y":0,"w":64,"h":4}]}""", "leaves")]
    [InlineData("""{"image":"a.png","pixelsPerUnit":2,"sprites":[{"name":"s","x":0,"y":0,"w":8,"h":8,"border":[5,0,5,0]}]}""", "border")]
    [InlineData("""{"image":"a.png","pixelsPerUnit":2,"sprites":[{"name":"s","x":0,"y":0,"w":8,"h":8},{"name":"s","x":0,"y":0,"w":8,"h":8}]}""", "twice")]
    public void Malformed_files_are_refused_with_the_reason(string json, string reason)
    {
        // In the rectangle case 32 + 64 = 96 passes the width of 64, and in the border case 5 + 5
        // = 10 exceeds the sprite's 8 pixels.
        var e = Assert.Throws<FormatException>(() => SpriteAtlasJson.Parse("bad", json));
        Assert.Contains(reason, e.Message);
        // The atlas name given to Parse must be in the message too, so that a reader can tell
        // which file failed.
        Assert.Contains("bad", e.Message);
    }
}
