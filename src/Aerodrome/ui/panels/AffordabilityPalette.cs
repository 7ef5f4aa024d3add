using Aerodrome.Engine.Graphics;

namespace Aerodrome.UI;

/// <summary>The colours a buy button takes for "you can buy this" and "you are short of gold".</summary>
public sealed record AffordabilityPalette(Color Face, Color ShortFace, Color Price, Color ShortPrice)
{
    /// <summary>The game's own look: a greyed face and a red price that still reads on the grey.</summary>
    public static readonly AffordabilityPalette Normal = new(
        Color.White, new Color(0.72f, 0.72f, 0.76f, 1f), Color.White, Color.FromHex("#FF5F57"));
}
