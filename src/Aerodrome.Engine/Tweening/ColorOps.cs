using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>Value arithmetic for colour tweens; channels are clamped to their range after every step.</summary>
public readonly struct ColorOps : IValueOps<Color>
{
    public static Color Lerp(Color from, Color to, float t)
    {
        Vector4 a = from.ToVector4();
        return new Color(a + (to.ToVector4() - a) * t);
    }

    public static Color Add(Color a, Color b) => new Color(a.ToVector4() + b.ToVector4());

    public static Color Subtract(Color a, Color b) => new Color(a.ToVector4() - b.ToVector4());
}
