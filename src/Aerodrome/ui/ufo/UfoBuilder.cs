using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// Lays the UFO into the main screen's layer: a bobbing parent pinned over the top of the track (so the flight's
/// turning points lie in the open sky and its entry and exit points beyond the screen's edges), the saucer with
/// its glowing beam, and the tap receiver on the saucer.
/// </summary>
public static class UfoBuilder
{
    /// <summary>Where the UFO's coordinates start: this far below the top edge of the canvas, at its middle.</summary>
    public const float OriginBelowTop = 220f;

    public static UfoAnim Build(Transform layer, Func<string, Sprite?> otherUiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(otherUiSprite);
        var holder = UiBuilder.Fill(layer, "UfoLayer");
        var anim = holder.AddComponent<UfoAnim>();
        anim.Shell = shell;

        var father = UiBuilder.Node(holder.Transform, "UfoFather", new Vector2(0.5f, 1f), new Vector2(0, -OriginBelowTop),
            Vector2.Zero);
        anim.m_father = father.RectTransform!;

        var go = UiBuilder.Node(father.Transform, "Ufo", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        anim.m_go = go;

        var saucer = UiBuilder.Node(go.Transform, "Saucer", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(168, 112));
        anim.m_ufo = saucer.RectTransform!;

        var beam = ui.Image(saucer.Transform, "Beam", "ufo_beam", new Vector2(0.5f, 0.5f), new Vector2(0, -92),
            new Vector2(104, 138));
        beam.Color = new Color(1f, 1f, 1f, 0.75f);
        var glow = beam.GameObject.AddComponent<BreathingGlow>();
        glow.m_minScale = 0.92f;
        glow.m_maxScale = 1.06f;
        glow.m_seconds = 0.7f;

        // The saucer is drawn over its beam and takes the taps for both.
        var picture = ui.Image(saucer.Transform, "Picture", "ufo", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(168, 112), raycast: true);
        anim.m_ufoPointerDown = picture.GameObject.AddComponent<UfoPointerDown>();
        return anim;
    }
}
