/*
 * Holds a colour as four floats and converts it from and to bytes, hex text and a packed integer.
 * Parsing goes through FromHex to FromBytes, which divides by 255; the byte properties and
 * PackedAbgr go back through ToByte, which rounds and clamps. Arithmetic and the constructor don't
 * clamp, so channels may leave 0..1 until they are turned into bytes.
 */
using System.Globalization;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// A straight-alpha RGBA colour with float channels in 0..1. The backend premultiplies when it draws.
/// </summary>
public readonly struct Color : IEquatable<Color>
{
    public readonly float R;
    public readonly float G;
    public readonly float B;
    public readonly float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Builds a colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static Color FromHex(string hex)
    {
        // Without this check a null would become an empty span and be reported as a
        // FormatException by the length test.
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.AsSpan();
        if (s.Length > 0 && s[0] == '#')
        {
            s = s[1..];
        }

        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        // Reads two hex digits at the given offset; anything that isn't hex makes byte.Parse throw
        // a FormatException.
        byte Channel(ReadOnlySpan<char> text, int at) =>
            byte.Parse(text.Slice(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

        // Six digits mean opaque. "#FF000080" gives red 255 and alpha 128, so A is about 0.502.
        return FromBytes(Channel(s, 0), Channel(s, 2), Channel(s, 4), s.Length == 8 ? Channel(s, 6) : (byte)255);
    }

    public byte RByte => ToByte(R);
    public byte GByte => ToByte(G);
    public byte BByte => ToByte(B);
    public byte AByte => ToByte(A);

    /// <summary>The colour packed as 0xAABBGGRR (the byte order of MonoGame's packed colour).</summary>
    public uint PackedAbgr => RByte | ((uint)GByte << 8) | ((uint)BByte << 16) | ((uint)AByte << 24);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Interpolates every channel; t is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(from, to, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates: black to white at 1.5 gives 1.5 in red, green and blue.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);

    /// <summary>Channel-wise product (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha along with the colour, so White * 0.5f is also half transparent; use WithAlpha
    /// to change opacity alone.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>
    /// Compares the floats exactly, so two colours that round to the same bytes can still be
    /// unequal.
    /// </summary>
    public bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color c && Equals(c);

    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    /// <summary>
    /// Rounds to the nearest step, then clamps before the cast so that out-of-range channels
    /// saturate instead of wrapping: 0.5 gives 127.5 and so 128, 1.5 gives 255, and -0.2 gives 0.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
