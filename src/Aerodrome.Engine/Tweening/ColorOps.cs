using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Value arithmetic for colour tweens. Interpolated channels are kept in 0..1, so an overshooting ease
/// (OutBack on a fade) holds at full or no alpha instead of leaving the colour's range.
/// </summary>
public readonly struct ColorOps : IValueOps<Color>
{
    public static Color Lerp(Color from, Color to, float t) => new(
        Math.Clamp(from.R + (to.R - from.R) * t, 0f, 1f),
        Math.Clamp(from.G + (to.G - from.G) * t, 0f, 1f),
        Math.Clamp(from.B + (to.B - from.B) * t, 0f, 1f),
        Math.Clamp(from.A + (to.A - from.A) * t, 0f, 1f));

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
}
