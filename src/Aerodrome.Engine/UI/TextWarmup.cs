using Aerodrome.Engine.Fonts;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// Pre-draws the glyphs of the texts of a UI subtree, so the first frame that shows it does not rasterise them.
/// Build a panel during loading (it may stay inactive), then warm it.
/// </summary>
public static class TextWarmup
{
    /// <summary>
    /// Queues the glyphs of every <see cref="Text"/> under <paramref name="root"/>, inactive ones included, at
    /// the size each draws at now (its font size, times the raster step of its object's scale) and its weight. Call
    /// <c>TextMeasurer.WarmNow()</c> after it to finish at once.
    /// </summary>
    public static void Warm(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var measurer = root.GameObject.Runtime.TextMeasurer;
        Walk(root, measurer);
    }

    /// <summary>Queues one text's glyphs at the size it draws at now.</summary>
    public static void Warm(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Add(text, text.GameObject.Runtime.TextMeasurer);
    }

    private static void Walk(Transform t, Graphics.ITextMeasurer measurer)
    {
        var components = t.GameObject.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is Text text)
            {
                Add(text, measurer);
            }
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], measurer);
        }
    }

    private static void Add(Text text, Graphics.ITextMeasurer measurer)
    {
        // A scaled text is drawn from the fixed raster step of its scale, so that is the size to warm.
        var scale = MathF.Abs(text.Transform.LossyScale.X);
        var factor = scale > 0f && MathF.Abs(scale - 1f) > 1e-4f ? FontLibrary.RasterScaleStep(scale) : 1f;
        measurer.Warm(text.Characters, text.FontSize * factor, text.Bold);
    }
}
