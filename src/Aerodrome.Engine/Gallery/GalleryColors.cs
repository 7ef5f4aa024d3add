/*
 * Holds the colours shared by the gallery's scene and DropTarget, parsed from hex strings when the
 * type is initialised.
 */
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Gallery;

/// <summary>The gallery's palette.</summary>
internal static class GalleryColors
{
    public static readonly Color Sky = Color.FromHex("#8CCBF2");
    /// <summary>
    /// GalleryScene has a method named Card, so it must write GalleryColors.Card despite its static
    /// import.
    /// </summary>
    public static readonly Color Card = Color.FromHex("#FFFFFFE6");
    public static readonly Color Ink = Color.FromHex("#1F2D3D");
    public static readonly Color Muted = Color.FromHex("#5B6B7F");
    public static readonly Color Accent = Color.FromHex("#FF8A3D");
    public static readonly Color Green = Color.FromHex("#3BB273");
    public static readonly Color Blue = Color.FromHex("#2E86DE");
    public static readonly Color Gold = Color.FromHex("#F5B82E");
    public static readonly Color Disabled = Color.FromHex("#B8C2CC");
}
