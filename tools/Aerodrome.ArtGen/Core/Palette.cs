/*
 * Holds the fixed colours and the arithmetic that derives others from them. Shade and Lerp send
 * their channels through Mix, which rounds and clamps, while WithAlpha and Hsv hand the work to
 * SkiaSharp after bringing their input into range. The named colours are built from red, green and
 * blue alone, so they are opaque; a see-through tone comes from WithAlpha where it is used.
 * Nothing changes after start-up, so calls may come in any order.
 */
using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>The one palette every sprite draws from, so the whole game reads as one style.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x2A, 0x22, 0x3F);
    public static readonly SKColor OutlineSoft = new(0x4A, 0x3F, 0x66);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor Paper = new(0xFF, 0xFB, 0xF2);

    public static readonly SKColor Red = new(0xF2, 0x4B, 0x4B);
    public static readonly SKColor RedDark = new(0xB8, 0x26, 0x33);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor OrangeDark = new(0xD8, 0x63, 0x12);
    public static readonly SKColor Yellow = new(0xFF, 0xD8, 0x3A);
    public static readonly SKColor Gold = new(0xFF, 0xC4, 0x2A);
    public static readonly SKColor GoldLight = new(0xFF, 0xEB, 0x8A);
    public static readonly SKColor GoldDark = new(0xC9, 0x7A, 0x10);
    public static readonly SKColor Green = new(0x5C, 0xCB, 0x4A);
    public static readonly SKColor GreenDark = new(0x2F, 0x93, 0x35);
    public static readonly SKColor Lime = new(0xA8, 0xE6, 0x3C);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Sky = new(0x5E, 0xC8, 0xFF);
    public static readonly SKColor SkyLight = new(0xB8, 0xEA, 0xFF);
    public static readonly SKColor Blue = new(0x3D, 0x8B, 0xFF);
    public static readonly SKColor BlueDark = new(0x22, 0x56, 0xC9);
    public static readonly SKColor Navy = new(0x1F, 0x2F, 0x6E);
    public static readonly SKColor Purple = new(0x9B, 0x5C, 0xF6);
    public static readonly SKColor PurpleDark = new(0x62, 0x32, 0xB8);
    public static readonly SKColor Pink = new(0xFF, 0x6F, 0xB5);
    public static readonly SKColor Brown = new(0xB5, 0x74, 0x3E);
    public static readonly SKColor BrownDark = new(0x7C, 0x47, 0x22);
    public static readonly SKColor Gray = new(0xA9, 0xB1, 0xC4);
    public static readonly SKColor GrayDark = new(0x6B, 0x73, 0x8A);
    public static readonly SKColor Steel = new(0xD5, 0xDD, 0xE8);
    public static readonly SKColor Glass = new(0x7F, 0xE3, 0xFF);
    public static readonly SKColor GlassDark = new(0x2B, 0x7F, 0xC2);

    public static readonly SKColor Grass = new(0x7C, 0xD1, 0x4E);
    public static readonly SKColor GrassDark = new(0x4F, 0xA8, 0x3A);
    public static readonly SKColor Sand = new(0xF6, 0xDE, 0x9C);
    public static readonly SKColor Sea = new(0x3F, 0xB6, 0xF2);
    public static readonly SKColor SeaDeep = new(0x2A, 0x8F, 0xD8);
    public static readonly SKColor Tarmac = new(0x5A, 0x62, 0x78);
    public static readonly SKColor TarmacLight = new(0x76, 0x80, 0x98);

    public static readonly SKColor LockFill = new(0x3B, 0x46, 0x66);
    public static readonly SKColor LockEdge = new(0x6F, 0x80, 0xA8);

    /// <summary>Shifts a colour towards white (amount &gt; 0) or black (amount &lt; 0).</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        // Zero takes this branch and returns the colour unchanged; 1 gives full white. Alpha is
        // carried over in both branches.
        if (amount >= 0)
            return new SKColor(Mix(c.Red, 255, amount), Mix(c.Green, 255, amount), Mix(c.Blue, 255, amount), c.Alpha);
        // The sign is dropped so that Mix gets a positive share.
        float a = -amount;
        // The dark end is the violet (20, 14, 40), not pure black, so a channel already below its
        // target rises: OrangeDark's blue of 18 moves up towards 40. Grass (124, 209, 78) at -0.02
        // becomes (122, 205, 77).
        return new SKColor(Mix(c.Red, 20, a), Mix(c.Green, 14, a), Mix(c.Blue, 40, a), c.Alpha);
    }

    /// <summary>
    /// Replaces the alpha the colour had rather than multiplying it. The cast cuts the fraction
    /// off, so 0.5 gives 127, and input outside 0 to 1 is clamped.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));

    /// <summary>
    /// Alpha is blended like the other channels. A t outside 0 to 1 is not cut off but extrapolates
    /// until Mix clamps the channel.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));

    /// <summary>
    /// Saturation and value are fractions from 0 to 1, scaled to the percentages FromHsv takes. The
    /// double remainder brings negative hues into range: -30 becomes 330.
    /// </summary>
    public static SKColor Hsv(float hue, float sat, float val) => SKColor.FromHsv(((hue % 360) + 360) % 360, sat * 100, val * 100);

    /// <summary>
    /// The difference is computed as an int, so going downwards works: 200 to 100 at 0.25 gives
    /// 175. Clamping comes before the cast, which could otherwise wrap.
    /// </summary>
    private static byte Mix(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0, 255);
}
