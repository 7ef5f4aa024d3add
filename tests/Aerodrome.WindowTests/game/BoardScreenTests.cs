using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Game;

/// <summary>The board as one designed screen: the airfield map above, the apron with its slots below, no bare backdrop.</summary>
[Collection(DisplayCollection.Name)]
public sealed class BoardScreenTests(XvfbDisplay display)
{
    [Theory]
    [InlineData("540x960")]
    [InlineData("1080x1920")]
    public void The_map_and_the_apron_cover_the_whole_canvas(string size)
    {
        using var run = GameProcess.Start(display, "--size", size, "--mute", "--test-hooks");
        run.WaitUntilPlayable();
        // The guide's overlay settles over the first frames of play: the picture is the first one with the board whole.
        var image = run.WaitForPicture(Covered, "the board covering the canvas");
        ShotKeeper.Keep(run, "board-" + size);
        // The camera's sky-blue backdrop never shows between or below the board's pictures.
        Assert.True(image.Count(IsBackdrop) < image.Width * image.Height / 500, "the backdrop shows through");
        // Grass on the map, concrete on the apron around the slots.
        Assert.True(image.Count(IsGrass, 0f, 0.1f, 1f, 0.37f) > image.Width * image.Height / 10, "no grass field above");
        Assert.True(image.Count(IsConcrete, 0f, 0.4f, 1f, 0.85f) > image.Width * image.Height / 5, "no apron below");
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    private static bool Covered(PngImage image) =>
        image.Count(IsBackdrop) < image.Width * image.Height / 500
        && image.Count(IsGrass, 0f, 0.1f, 1f, 0.37f) > image.Width * image.Height / 10
        && image.Count(IsConcrete, 0f, 0.4f, 1f, 0.85f) > image.Width * image.Height / 5;

    private static bool IsBackdrop((byte R, byte G, byte B, byte A) p) =>
        Math.Abs(p.R - 0x7C) < 6 && Math.Abs(p.G - 0xC8) < 6 && Math.Abs(p.B - 0xF2) < 6;

    private static bool IsGrass((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.G > p.R + 30 && p.G > p.B + 60;

    private static bool IsConcrete((byte R, byte G, byte B, byte A) p) =>
        p.R is > 70 and < 130 && p.G is > 75 and < 135 && p.B is > 90 and < 160 && p.B >= p.R;
}
