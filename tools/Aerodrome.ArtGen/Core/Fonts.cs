using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>The game's own faces, so text baked into sprites matches the text the game draws.</summary>
public static class Fonts
{
    public static SKTypeface Bold { get; } = Load("NotoSansSC-Bold.ttf");

    public static SKTypeface Regular { get; } = Load("NotoSansSC-Regular.ttf");

    private static SKTypeface Load(string file)
    {
        string path = Path.Combine(RepoPaths.Assets, "fonts", file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("Font missing", path);
    }
}
