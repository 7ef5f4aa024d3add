using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Colour and alpha tweens of sprite renderers, UI graphics (images, texts) and canvas groups. Each tween has the
/// component as its target and dies with the component.
/// </summary>
public static class ColorTweens
{
    public static TweenHandle ColorTo(this SpriteRenderer renderer, Color color, float duration) =>
        renderer.Runtime.Tweens.To(renderer, static o => ((SpriteRenderer)o).Color,
            static (o, v) => ((SpriteRenderer)o).Color = v, color, duration).SetOwner(renderer);

    /// <summary>Fades the alpha alone; the colour channels keep whatever else sets them.</summary>
    public static TweenHandle FadeTo(this SpriteRenderer renderer, float alpha, float duration) =>
        renderer.Runtime.Tweens.To(renderer, static o => ((SpriteRenderer)o).Color.A,
            static (o, v) =>
            {
                var r = (SpriteRenderer)o;
                r.Color = r.Color.WithAlpha(Math.Clamp(v, 0f, 1f));
            }, alpha, duration).SetOwner(renderer);

    public static TweenHandle ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Runtime.Tweens.To(graphic, static o => ((Graphic)o).Color,
            static (o, v) => ((Graphic)o).Color = v, color, duration).SetOwner(graphic);

    /// <inheritdoc cref="FadeTo(SpriteRenderer, float, float)"/>
    public static TweenHandle FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.Runtime.Tweens.To(graphic, static o => ((Graphic)o).Color.A,
            static (o, v) =>
            {
                var g = (Graphic)o;
                g.Color = g.Color.WithAlpha(Math.Clamp(v, 0f, 1f));
            }, alpha, duration).SetOwner(graphic);

    public static TweenHandle FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Runtime.Tweens.To(group, static o => ((CanvasGroup)o).Alpha,
            static (o, v) => ((CanvasGroup)o).Alpha = v, alpha, duration).SetOwner(group);
}
