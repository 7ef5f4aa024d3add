/*
 * Checks the desktop files that ship with the game, without opening a window. The Linux test runs
 * a real "dotnet publish" into a temporary folder, then follows the desktop entry's Exec and Icon
 * values to files in that output. The Windows test parses the .ico in the source tree byte by
 * byte. Both find the sources through RepositoryRoot and read image dimensions from the PNG data
 * with PngSize.
 */
using System.Buffers.Binary;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Host;

/// <summary>
/// What a published Linux build carries for the desktop: the desktop entry (valid by the freedesktop rules, as
/// desktop-file-validate checks them) naming the executable and an icon found in the hicolor icons beside it,
/// each icon of the size its folder says; and the Windows executable icon with the sizes Windows picks from.
/// </summary>
public sealed class PublishOutputTests
{
    private static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    [Fact]
    public void The_linux_publish_holds_a_valid_desktop_entry_and_its_icons_in_every_size()
    {
        string root = RepositoryRoot();
        string output = Path.Combine(Path.GetTempPath(), "aerodrome-publish-" + Guid.NewGuid().ToString("N"));
        try
        {
            ProcessRunner.Run("dotnet",
                $"publish \"{Path.Combine(root, "src", "Aerodrome")}\" -c Release -r linux-x64 --self-contained false -nologo -o \"{output}\"",
                timeoutMs: 240000);

            string entry = Path.Combine(output, "aerodrome.desktop");
            Assert.True(File.Exists(entry), "the desktop entry is published");
            ProcessRunner.Run("desktop-file-validate", $"\"{entry}\"");
            // Splits at the first '=', so a value may itself contain one; a key that occurs twice
            // makes ToDictionary throw and fails the test.
            var keys = File.ReadAllLines(entry).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
            // The whole Exec value is taken as a file name, so adding arguments to it would fail
            // here.
            Assert.True(File.Exists(Path.Combine(output, keys["Exec"])), "Exec names the published executable");
            foreach (int size in HicolorSizes)
            {
                string icon = Path.Combine(output, "icons", "hicolor", $"{size}x{size}", "apps", keys["Icon"] + ".png");
                Assert.True(File.Exists(icon), icon);
                Assert.Equal((size, size), PngSize(File.ReadAllBytes(icon)));
            }
        }
        finally
        {
            // A publish that fails early may leave no folder, and deleting a missing one would
            // throw and hide the first error.
            if (Directory.Exists(output))
            {
                Directory.Delete(output, true);
            }
        }
    }

    [Fact]
    public void The_windows_executable_icon_holds_every_size_from_16_to_256_as_png()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "src", "Aerodrome", "desktop", "aerodrome.ico"));
        // An .ico starts with a 6-byte little-endian header: reserved, type (1 for icons), image
        // count.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes each after the header, so entry 2 starts at byte 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format stores that width as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length).ToArray()));
            sizes.Add(size);
        }

        // Compares order as well as content: entries must run from smallest to largest.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    /// <summary>Width and height from a PNG's header chunk.</summary>
    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), "a PNG file");
        // Width follows the 8-byte signature, the chunk length and the chunk type (8 + 4 + 4 =
        // 16); height is the next four bytes, both big-endian.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    /// <summary>
    /// Walks up from the test binaries to the folder holding the solution file, so the result does
    /// not depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Aerodrome.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Aerodrome.slnx above " + AppContext.BaseDirectory);
    }
}
