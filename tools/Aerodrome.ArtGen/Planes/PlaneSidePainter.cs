/*
 * Paints one plane design in side view on a 150 by 150 canvas. Paint turns the design into a
 * SideGeometry, whose nose, tail, top and wing positions the part painters share, and then calls
 * them from back to front. Parts that must disappear behind the fuselage come before its fill, the
 * others after it, so moving a call changes what hides what. The part painters keep no state
 * between calls and mostly choose their shape from the design's enum values. Methods that return
 * an SKPath hand it to the caller, which has to dispose it.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Planes;

/// <summary>Paints a plane seen from the side, nose to the right, for the board sprite (150x150 units).</summary>
public static class PlaneSidePainter
{
    public const float Size = 150;

    /// <summary>
    /// effects gates the aura, the rear and booster flames, the plasma glow and the energy trim;
    /// the ring paints its own glow either way.
    /// </summary>
    public static void Paint(SKCanvas c, PlaneDesign d, bool withBadge, bool effects = true)
    {
        // 77 and 71 form the anchor that the transform below subtracts again, so both places must
        // change together.
        var g = new SideGeometry(d, Size / 2 + 2, Size / 2 - 4);
        using var body = Fuselage(g);

        // low levels are small aircraft: enlarge them so every board plane fills its slot
        float scale = Math.Clamp((130f + d.Tier * 2) / (d.Length + 24), 0.92f, 1.32f);
        // A tier 0 plane of length 90 gets 130 / 114 = 1.14; length 70 would give 1.38 and is held
        // at 1.32.
        c.Save();
        // Read from the last call up: the anchor 77, 71 moves to the origin, is scaled there and
        // lands on 80, 77, so the scale does not shift it.
        c.Translate(Size / 2 + 5, Size / 2 + 2);
        c.Scale(scale);
        c.Translate(-(Size / 2 + 2), -(Size / 2 - 4));

        if (effects && d.Aura) Draw.Glow(c, Size / 2, g.Cy, Size * 0.5f, d.Glow, 0.45f);
        // The ring's far half goes behind the parts that follow and its near half is painted after
        // them, so the plane appears to pass through it.
        if (d.Ring) RingHalf(c, g, back: true);
        Fins(c, g);
        if (d.Boosters) Boosters(c, g, effects);
        if (d.Floats) Floats(c, g);
        RearEngines(c, g, effects);
        if (d.Biplane) UpperWing(c, g);

        // Stripes are laid on the fill, gloss and shade then tint them, and the outline comes last
        // so that it covers the clipped edges.
        Draw.FillVertical(c, body, [Palette.Shade(d.Body, 0.35f), d.Body, Palette.Shade(d.Body, -0.22f)], [0, 0.45f, 1]);
        Stripes(c, g, body);
        Draw.Gloss(c, body, 0.4f);
        Draw.InnerShade(c, body, 0.18f);
        Draw.Stroke(c, body, Palette.Outline, Draw.Line);

        Canopy(c, g);
        Decal(c, g);
        Stabilizer(c, g);
        Wing(c, g);
        // Must follow Wing, because it lights up the painted wing's edge. Tier 4 begins at level
        // 33, since (33 - 1) / 8 = 4.
        if (d.Tier >= 4 && effects) EnergyTrim(c, g);
        WingEngines(c, g);
        if (d.Canards) Canard(c, g);
        if (d.Engine == EngineKind.NoseProp) NoseProp(c, g);
        if (d.Ring) RingHalf(c, g, back: false);
        c.Restore();
        // Painted after Restore, so the badge keeps its radius of 21 and its corner whatever the
        // plane's scale.
        if (withBadge) LevelBadge.Paint(c, d.Level, 25, 124, 21);
    }

    /// <summary>
    /// Traces the closed body outline from the nose tip back along the top, round the tail and
    /// forward along the belly. Paint uses this one path for fill, stripe clip, shading and
    /// outline, so they line up.
    /// </summary>
    public static SKPath Fuselage(SideGeometry g)
    {
        var d = g.Design;
        float nl = g.NoseLen, tl = g.TailLen, h = g.Height;
        var p = new SKPath();
        p.MoveTo(g.NoseX, g.NoseY);
        // Blunt pushes the control point 2 units ahead of the nose, which makes the tip fuller
        // than Round. The test further down must make the same choice for the belly, or the two
        // halves of the nose would not match.
        if (d.Nose is NoseShape.Round or NoseShape.Blunt)
            p.CubicTo(g.NoseX + (d.Nose == NoseShape.Blunt ? 2 : 0), g.Top + h * 0.12f, g.NoseX - nl * 0.35f, g.Top, g.NoseX - nl, g.Top);
        else
            p.CubicTo(g.NoseX - nl * 0.35f, g.NoseY - h * 0.18f, g.NoseX - nl * 0.62f, g.Top, g.NoseX - nl, g.Top);
        p.LineTo(g.TailX + tl, g.Top);
        p.CubicTo(g.TailX + tl * 0.55f, g.Top, g.TailX + tl * 0.25f, g.TailTop, g.TailX, g.TailTop);
        // The control point 3 units behind TailX bulges the tail end by half that distance, 1.5
        // units.
        p.QuadTo(g.TailX - 3, (g.TailTop + g.TailBottom) / 2, g.TailX, g.TailBottom);
        // The rise to the tail begins 0.15 tail lengths further forward on the belly than on the
        // top line.
        p.CubicTo(g.TailX + tl * 0.45f, g.TailBottom + h * 0.08f, g.TailX + tl * 0.75f, g.Bottom, g.TailX + tl * 1.15f, g.Bottom);
        p.LineTo(g.NoseX - nl, g.Bottom);
        if (d.Nose is NoseShape.Round or NoseShape.Blunt)
            p.CubicTo(g.NoseX - nl * 0.35f, g.Bottom, g.NoseX + (d.Nose == NoseShape.Blunt ? 2 : 0), g.Bottom - h * 0.12f, g.NoseX, g.NoseY);
        else
            p.CubicTo(g.NoseX - nl * 0.62f, g.Bottom, g.NoseX - nl * 0.3f, g.NoseY + h * 0.12f, g.NoseX, g.NoseY);
        p.Close();
        return p;
    }

    /// <summary>
    /// Paints the upright tail before the fuselage, which then hides the fin roots. Fin height
    /// grows with the tier: at body height 28 it is 23.8 units for tier 0 and about 30.5 for tier
    /// 4.
    /// </summary>
    private static void Fins(SKCanvas c, SideGeometry g)
    {
        var d = g.Design;
        float tl = g.TailLen, finH = g.Height * (0.85f + d.Tier * 0.06f);
        float baseY = g.TailTop + 3;
        // Builds a new fin path on each call. A positive dx moves it towards the nose, and a scale
        // below 1 lowers the tip while the root stays on the body.
        SKPath Fin(float dx, float scale)
        {
            float x0 = g.TailX + dx;
            float top = baseY - finH * scale;
            return d.Tail switch
            {
                TailShape.Round => Draw.Rounded(Draw.Polygon(x0 + tl * 0.05f, baseY + 2, x0 - 1, top, x0 + tl * 0.3f, top, x0 + tl * 0.78f, g.Top + 3), 7),
                _ => Draw.Rounded(Draw.Polygon(x0 + tl * 0.12f, baseY + 2, x0 - 7, top, x0 + 3, top, x0 + tl * 0.8f, g.Top + 3), 3),
            };
        }
        var finColor = d.Tail == TailShape.VTail ? d.WingColor : d.Trim;
        if (d.Tail is TailShape.TwinFin or TailShape.VTail)
        {
            // The far fin sits 8 units nearer the nose and is darkened; it must be painted before
            // the near fin, which overlaps it.
            using var back = Fin(8, d.Tail == TailShape.VTail ? 0.8f : 0.95f);
            Draw.Shape(c, back, Palette.Shade(finColor, -0.35f), Draw.Line, 0.1f);
        }
        using var fin = Fin(0, d.Tail == TailShape.VTail ? 0.85f : 1f);
        Draw.Shape(c, fin, finColor, Draw.Line, 0.35f);
        if (d.Tail == TailShape.TTail)
        {
            using var bar = Draw.Rounded(Draw.Polygon(g.TailX - 14, baseY - finH - 1, g.TailX + 10, baseY - finH - 3, g.TailX + 14, baseY - finH + 2, g.TailX - 10, baseY - finH + 3), 3);
            Draw.Shape(c, bar, d.WingColor, Draw.Line, 0.3f);
        }
        if (d.Tier >= 1)
        {
            // a contrasting flash on the fin
            using var clip = Fin(0, d.Tail == TailShape.VTail ? 0.85f : 1f);
            // The clip path repeats the near fin's arguments. If the two differed, the flash and
            // the outline below would miss the painted fin.
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var flash = Draw.Polygon(g.TailX - 10, baseY - finH * 0.45f, g.TailX + tl, baseY - finH * 0.8f, g.TailX + tl, baseY - finH * 0.62f, g.TailX - 10, baseY - finH * 0.27f);
            // Light bodies, whose channels sum to more than 600 of at most 765, get a slightly
            // darker flash, others a much lighter one. A body of 200, 206, 220 sums to 626 and is
            // darkened by 0.1.
            Draw.Fill(c, flash, Palette.WithAlpha(Palette.Shade(d.Body, d.Body.Red + d.Body.Green + d.Body.Blue > 600 ? -0.1f : 0.5f), 0.85f));
            c.Restore();
            // The flash has overpainted the inner half of the fin's outline, so it is stroked
            // again.
            Draw.Stroke(c, clip, Palette.Outline, Draw.Line);
        }
    }

    private static void Stabilizer(SKCanvas c, SideGeometry g)
    {
        var d = g.Design;
        // A T-tail carries its crossbar on top of the fin, painted in Fins, so it gets no low
        // tailplane.
        if (d.Tail == TailShape.TTail) return;
        float x = g.TailX + g.TailLen * 0.3f, y = g.TailBottom - 1;
        using var p = Draw.Rounded(Draw.Polygon(x - g.TailLen * 0.38f, y - 1, x + g.TailLen * 0.3f, y - 3.5f, x + g.TailLen * 0.42f, y + 1, x + g.TailLen * 0.25f, y + 4.5f, x - g.TailLen * 0.36f, y + 3), 3);
        Draw.Shape(c, p, d.WingColor, Draw.Line, 0.3f);
    }

    /// <summary>
    /// Returns the side-view wing outline placed at x and y, where positive x offsets point to the
    /// nose. EnergyTrim passes the same arguments as Wing so that its clip matches the painted
    /// wing; UpperWing passes a higher position for a biplane's second wing.
    /// </summary>
    private static SKPath WingPath(SideGeometry g, float x, float y, float scale = 1)
    {
        var d = g.Design;
        float ch = g.Chord * scale;
        switch (d.Wing)
        {
            case WingShape.Delta:
                {
                    // A delta spans from just behind the nose section to the tail cone, so x, the
                    // chord and scale have no influence here; only y moves it.
                    float lead = g.NoseX - g.NoseLen * 1.05f, trail = g.TailX + g.TailLen * 0.55f;
                    return Draw.Rounded(Draw.Polygon(lead, y - 1, trail + 6, y - 4, trail, y + 6, trail + 8, y + 7), 3.5f);
                }
            case WingShape.Swept:
            case WingShape.Crescent:
                {
                    // Swept and Crescent share this outline: its rear end hangs up to 7.5 units
                    // below y, which gives the swept-back look.
                    var p = new SKPath();
                    p.MoveTo(x + ch * 0.55f, y - 2);
                    p.CubicTo(x + ch * 0.62f, y + 3, x + ch * 0.2f, y + 6, x - ch * 0.65f, y + 7.5f);
                    p.LineTo(x - ch * 0.72f, y + 4);
                    p.CubicTo(x - ch * 0.3f, y + 1, x + ch * 0.1f, y - 3, x + ch * 0.55f, y - 2);
                    p.Close();
                    return p;
                }
            case WingShape.ForwardSwept:
                {
                    // Here the low end lies ahead, 0.7 chords towards the nose, the reverse of the
                    // swept wing.
                    var p = new SKPath();
                    p.MoveTo(x + ch * 0.7f, y + 6);
                    p.CubicTo(x + ch * 0.5f, y + 8, x - ch * 0.2f, y + 4, x - ch * 0.55f, y + 1);
                    p.CubicTo(x - ch * 0.6f, y - 3, x, y - 3, x + ch * 0.72f, y + 2);
                    p.Close();
                    return p;
                }
            default:
                {
                    var p = new SKPath();
                    p.MoveTo(x + ch * 0.5f, y);
                    p.CubicTo(x + ch * 0.55f, y - 5, x + ch * 0.2f, y - 5.5f, x - ch * 0.1f, y - 4.5f);
                    p.CubicTo(x - ch * 0.4f, y - 3.5f, x - ch * 0.55f, y - 0.5f, x - ch * 0.6f, y + 1.5f);
                    p.CubicTo(x - ch * 0.2f, y + 4, x + ch * 0.45f, y + 5, x + ch * 0.5f, y);
                    p.Close();
                    return p;
                }
        }
    }

    private static void Wing(SKCanvas c, SideGeometry g)
    {
        using var p = WingPath(g, g.WingX, g.WingY);
        Draw.Shape(c, p, g.Design.WingColor, Draw.Line, 0.45f);
        // The pattern covers both stripe kinds before && applies, so a delta wing never gets the
        // band. The band is placed from WingX, which a delta outline ignores.
        if (g.Design.Stripe is StripeKind.Band or StripeKind.Double && g.Design.Wing != WingShape.Delta)
        {
            c.Save();
            c.ClipPath(p, SKClipOperation.Intersect, true);
            using var tip = Draw.FillPaint(Palette.WithAlpha(g.Design.Trim, 0.9f));
            // At 20 units high the band crosses the full thickness of the wing; the clip trims it,
            // and the stroke after Restore repairs the outline it covered.
            c.DrawRect(g.WingX - g.Chord * 0.2f, g.WingY - 10, 5, 20, tip);
            c.Restore();
            Draw.Stroke(c, p, Palette.Outline, Draw.Line);
        }
    }

    /// <summary>Space-age craft: glowing studs along the spine and a glowing wing edge.</summary>
    private static void EnergyTrim(SKCanvas c, SideGeometry g)
    {
        var d = g.Design;
        for (int i = 0; i < 3; i++)
        {
            // With i from 0 to 2 the studs stand 1.05, 1.37 and 1.69 tail lengths from the tail
            // end, so they begin just ahead of the tail cone.
            float x = g.TailX + g.TailLen * (1.05f + i * 0.32f), y = g.Top + 3.5f;
            Draw.Glow(c, x, y, 6, d.Glow, 0.9f);
            using var stud = Draw.Circle(x, y, 1.8f);
            Draw.Fill(c, stud, SKColors.White);
        }
        using var wing = WingPath(g, g.WingX, g.WingY);
        using var edge = Draw.StrokePaint(Palette.WithAlpha(d.Glow, 0.85f), 1.6f);
        c.Save();
        c.ClipPath(wing, SKClipOperation.Intersect, true);
        // The highlight runs from the wing's lower rear corner to its middle height at the front.
        // Taken from the bounds, it adapts to the wing shape, and the clip drops what overhangs.
        var b = wing.Bounds;
        c.DrawLine(b.Left + 2, b.Bottom - 2.5f, b.Right - 4, b.MidY + 1, edge);
        c.Restore();
    }

    /// <summary>
    /// Paints a biplane's top wing 11 units above the body. The struts reach down to the lower
    /// wing; this wing covers their upper ends, and the fuselage painted afterwards hides the
    /// stretch that crosses it.
    /// </summary>
    private static void UpperWing(SKCanvas c, SideGeometry g)
    {
        float y = g.Top - 11;
        using var strut = Draw.StrokePaint(Palette.Outline, 2.2f);
        c.DrawLine(g.WingX - g.Chord * 0.25f, y + 2, g.WingX - g.Chord * 0.3f, g.WingY, strut);
        c.DrawLine(g.WingX + g.Chord * 0.25f, y + 2, g.WingX + g.Chord * 0.2f, g.WingY, strut);
        using var p = WingPath(g, g.WingX + 3, y);
        Draw.Shape(c, p, g.Design.WingColor, Draw.Line, 0.45f);
    }

    private static void Canard(SKCanvas c, SideGeometry g)
    {
        float x = g.NoseX - g.NoseLen * 1.15f, y = g.Cy - 1;
        using var p = Draw.Rounded(Draw.Polygon(x + 9, y - 1, x - 6, y + 1, x - 9, y + 5, x + 4, y + 3), 2);
        Draw.Shape(c, p, g.Design.WingColor, Draw.Line, 0.3f);
    }

    /// <summary>
    /// Paints the cockpit over the finished body. The variants are measured back from the nose tip
    /// in nose lengths, so they move with the nose section.
    /// </summary>
    private static void Canopy(SKCanvas c, SideGeometry g)
    {
        var d = g.Design;
        switch (d.Canopy)
        {
            case CanopyKind.Open:
                {
                    // The head sits just behind the nose curve. Its centre is 5 above the top line
                    // and its radius 6.5, so it dips 1.5 units into the body.
                    float x = g.NoseX - g.NoseLen - g.Length * 0.06f, y = g.Top;
                    // pilot with leather cap, goggles and a red scarf
                    using var head = Draw.Circle(x, y - 5, 6.5f);
                    Draw.Shape(c, head, new SKColor(0xFF, 0xD2, 0xA8), 2f, 0.2f);
                    using var cap = new SKPath();
                    cap.AddArc(new SKRect(x - 6.8f, y - 12, x + 6.8f, y + 1.5f), 180, 180);
                    cap.Close();
                    Draw.Shape(c, cap, Palette.Brown, 2f, 0.3f);
                    using var goggle = Draw.RoundRect(x - 1, y - 8.5f, 8, 4.5f, 2.2f);
                    Draw.Shape(c, goggle, Palette.Glass, 1.6f, 0.5f);
                    using var scarf = Draw.Rounded(Draw.Polygon(x - 4, y + 0.5f, x - 16, y - 3, x - 14, y + 1, x - 4, y + 3), 1.5f);
                    Draw.Shape(c, scarf, Palette.Red, 1.6f, 0.2f);
                    using var shield = Draw.Rounded(Draw.Polygon(x + 8, y + 1, x + 10, y - 7, x + 13, y - 6, x + 14, y + 1), 1.5f);
                    Draw.Fill(c, shield, Palette.WithAlpha(Palette.Glass, 0.7f));
                    Draw.Stroke(c, shield, Palette.Outline, 1.6f);
                    break;
                }
            case CanopyKind.Bubble:
                {
                    float x = g.NoseX - g.NoseLen - g.Length * 0.04f, rx = g.Length * 0.13f, ry = g.Height * 0.5f;
                    using var dome = new SKPath();
                    // Only the upper half of the oval is used. Its middle lies 0.05 ry above the
                    // top line, so at height 28 the flat base is 0.7 units above it.
                    dome.AddArc(new SKRect(x - rx, g.Top - ry, x + rx, g.Top + ry * 0.9f), 180, 180);
                    dome.Close();
                    Draw.Shape(c, dome, Palette.Shade(Palette.Glass, 0.3f), Palette.GlassDark, Draw.Line, 0);
                    using var frame = Draw.StrokePaint(Palette.Outline, 1.6f);
                    c.DrawLine(x + rx * 0.1f, g.Top - ry * 0.95f, x + rx * 0.1f, g.Top, frame);
                    using var shine = Draw.Ellipse(x + rx * 0.45f, g.Top - ry * 0.55f, rx * 0.22f, ry * 0.2f);
                    Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.85f));
                    break;
                }
            case CanopyKind.Windows:
                {
                    float y = g.Cy - g.Height * (d.Mount == WingMount.High ? 0.0f : 0.12f);
                    float r = Math.Clamp(g.Height * 0.11f, 2.6f, 3.8f);
                    float start = g.NoseX - g.NoseLen * 1.05f, end = g.TailX + g.TailLen * 1.05f;
                    // Windows run from the nose towards the tail in steps of 2.9 radii: at height
                    // 28 the radius is 3.08 and the step about 8.9. If start is not ahead of end,
                    // the loop paints none.
                    for (float x = start; x > end; x -= r * 2.9f)
                    {
                        using var w = Draw.Circle(x, y, r);
                        Draw.Fill(c, w, Palette.GlassDark);
                        using var shine = Draw.Circle(x - r * 0.25f, y - r * 0.3f, r * 0.45f);
                        Draw.Fill(c, shine, Palette.WithAlpha(Palette.Glass, 0.9f));
                        Draw.Stroke(c, w, Palette.Outline, 1.3f);
                    }
                    float nx = g.NoseX - g.NoseLen * 0.45f;
                    using var shield = Draw.Rounded(Draw.Polygon(nx - 5, y - 3, nx + 3, y - 3.5f, nx + 8, y + 2, nx - 5, y + 2), 2);
                    Draw.Shape(c, shield, Palette.Glass, Palette.GlassDark, 1.6f, 0.3f);
                    break;
                }
            default:
                {
                    // long sleek visor with a glowing edge
                    float x1 = g.NoseX - g.NoseLen * 0.5f, x0 = g.NoseX - g.NoseLen - g.Length * 0.14f;
                    float yTop = g.Top - g.Height * 0.28f;
                    var p = new SKPath();
                    p.MoveTo(x1, g.Top + g.Height * 0.12f);
                    p.CubicTo(x1 - g.NoseLen * 0.2f, yTop, x0 + (x1 - x0) * 0.35f, yTop - 1, x0, g.Top + 1);
                    p.LineTo(x0 + 4, g.Top + g.Height * 0.16f);
                    p.Close();
                    // The gradient runs from the dark tail end x0 to the light front x1. Fill and
                    // edge both derive from the design's glow colour, so the visor matches the
                    // engine and aura light.
                    Draw.FillLinear(c, p, new SKPoint(x0, yTop), new SKPoint(x1, g.Top + 4),
                        [Palette.Shade(d.Glow, -0.55f), Palette.Shade(d.Glow, -0.2f), Palette.Shade(d.Glow, 0.3f)], [0, 0.6f, 1]);
                    using var edge = Draw.StrokePaint(Palette.WithAlpha(Palette.Shade(d.Glow, 0.6f), 0.9f), 1.4f);
                    c.DrawLine(x0 + (x1 - x0) * 0.25f, yTop + 2.2f, x0 + (x1 - x0) * 0.7f, yTop + 3.5f, edge);
                    Draw.Stroke(c, p, Palette.Outline, 2f);
                    break;
                }
        }
    }

    /// <summary>
    /// Paints the stripe pattern inside the body path. Patterns may overrun because the clip trims
    /// them, and Paint draws the outline afterwards. StripeKind.None matches no case and leaves the
    /// body plain.
    /// </summary>
    private static void Stripes(SKCanvas c, SideGeometry g, SKPath body)
    {
        var d = g.Design;
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var trim = Draw.FillPaint(d.Trim);
        using var trim2 = Draw.FillPaint(Palette.Shade(d.Trim, 0.45f));
        // Five units past each end, so the bands reach the bulged tail and a blunt nose without a
        // gap.
        float l = g.TailX - 5, r = g.NoseX + 5;
        switch (d.Stripe)
        {
            case StripeKind.Band:
                c.DrawRect(l, g.Cy + g.Height * 0.02f, r - l, g.Height * 0.16f, trim);
                break;
            case StripeKind.Double:
                c.DrawRect(l, g.Cy - g.Height * 0.02f, r - l, g.Height * 0.09f, trim);
                c.DrawRect(l, g.Cy + g.Height * 0.14f, r - l, g.Height * 0.09f, trim);
                break;
            case StripeKind.Lightning:
                {
                    float y = g.Cy + g.Height * 0.05f, a = g.Height * 0.14f;
                    var pts = new List<SKPoint>();
                    int n = 7;
                    // Eight points zigzag along the upper edge; the second loop returns along the
                    // same points, moved 3 units forward and 0.14 of the height down, so the
                    // result is one closed ribbon.
                    for (int i = 0; i <= n; i++) pts.Add(new SKPoint(l + (r - l) * i / n, y + ((i & 1) == 0 ? -a : a)));
                    for (int i = n; i >= 0; i--) pts.Add(new SKPoint(l + (r - l) * i / n + 3, y + ((i & 1) == 0 ? -a : a) + g.Height * 0.14f));
                    using var p = Draw.Polygon(pts.ToArray());
                    c.DrawPath(p, trim);
                    break;
                }
            case StripeKind.Checker:
                {
                    // Six rows of 0.2 heights add up to 1.2, more than the body, so the clip ends
                    // the pattern. Columns step towards the tail.
                    float s = g.Height * 0.2f;
                    float x0 = g.NoseX - g.NoseLen * 1.1f;
                    for (int row = 0; row < 6; row++)
                        for (int col = 0; col < 3; col++)
                            if (((row + col) & 1) == 0)
                                c.DrawRect(x0 - col * s, g.Top + row * s, s, s, trim);
                    break;
                }
            case StripeKind.Flame:
                {
                    float x0 = g.NoseX - g.NoseLen * 0.5f, len = g.Length * 0.42f, y = g.Cy + g.Height * 0.1f;
                    // The smaller yellow flame must follow the orange one to show as its core.
                    // Neither uses the trim colour.
                    using var outer = FlamePath(x0, y, len, g.Height * 0.42f);
                    using var orange = Draw.FillPaint(Palette.Orange);
                    c.DrawPath(outer, orange);
                    using var inner = FlamePath(x0 - 2, y + 1, len * 0.7f, g.Height * 0.24f);
                    using var yellow = Draw.FillPaint(Palette.Yellow);
                    c.DrawPath(inner, yellow);
                    break;
                }
            case StripeKind.Stars:
                {
                    for (int i = 0; i < 4; i++)
                    {
                        float x = g.NoseX - g.NoseLen * 1.1f - i * g.Length * 0.11f;
                        using var s = Draw.Star(x, g.Cy + g.Height * (i % 2 == 0 ? 0.12f : -0.02f), 3.6f, 1.6f);
                        c.DrawPath(s, trim2);
                    }
                    c.DrawRect(l, g.Cy + g.Height * 0.28f, r - l, g.Height * 0.08f, trim);
                    break;
                }
        }
        c.Restore();
    }

    /// <summary>
    /// Builds a flame pointing to the tail: four tongues from top to bottom, then a curve back to
    /// the root. A quadratic curve gets only halfway to its control point, so although even tongues
    /// aim at the full len and odd ones at 0.88 of it, the visible tips reach a little over half of
    /// len.
    /// </summary>
    private static SKPath FlamePath(float x0, float y, float len, float h)
    {
        var p = new SKPath();
        p.MoveTo(x0, y - h / 2);
        int tongues = 4;
        for (int i = 0; i < tongues; i++)
        {
            float t0 = (float)i / tongues, t1 = (i + 1f) / tongues;
            float yy = y - h / 2 + h * t1;
            p.QuadTo(x0 - len * (0.6f + 0.4f * ((i % 2 == 0) ? 1 : 0.7f)), y - h / 2 + h * (t0 + t1) / 2 - h * 0.2f, x0 - len * 0.15f, yy);
        }
        p.QuadTo(x0 + 3, y, x0, y - h / 2);
        p.Close();
        return p;
    }

    /// <summary>
    /// Paints the marking 1.25 tail lengths ahead of the tail end, sized from the body: at height
    /// 28 the radius is 7.28. Nothing clips it, and the wing is painted later and may cover part of
    /// it. DecalKind.None matches no case.
    /// </summary>
    private static void Decal(SKCanvas c, SideGeometry g)
    {
        var d = g.Design;
        float x = g.TailX + g.TailLen * 1.25f, y = g.Cy + g.Height * 0.02f, r = g.Height * 0.26f;
        switch (d.Decal)
        {
            case DecalKind.Star:
                {
                    using var disc = Draw.Circle(x, y, r);
                    Draw.Shape(c, disc, Palette.BlueDark, 1.6f, 0.2f);
                    using var s = Draw.Star(x, y + 0.3f, r * 0.8f, r * 0.36f);
                    Draw.Fill(c, s, SKColors.White);
                    break;
                }
            case DecalKind.Roundel:
                {
                    using var a = Draw.Circle(x, y, r);
                    Draw.Shape(c, a, Palette.BlueDark, 1.6f, 0.2f);
                    using var b = Draw.Circle(x, y, r * 0.66f);
                    Draw.Fill(c, b, SKColors.White);
                    using var cc = Draw.Circle(x, y, r * 0.34f);
                    Draw.Fill(c, cc, Palette.Red);
                    break;
                }
            case DecalKind.Bolt:
                {
                    using var p = Draw.Polygon(x + 2, y - r * 1.2f, x - 4, y + 1, x, y + 1, x - 2, y + r * 1.2f, x + 5, y - 2, x + 1, y - 2);
                    Draw.Shape(c, p, Palette.Yellow, 1.4f, 0.2f);
                    break;
                }
            case DecalKind.Wings:
                {
                    using var p = Draw.Rounded(Draw.Polygon(x - r * 1.6f, y - r * 0.6f, x, y + r * 0.1f, x + r * 1.6f, y - r * 0.6f, x + r * 0.9f, y + r * 0.5f, x, y + r * 0.8f, x - r * 0.9f, y + r * 0.5f), 1.5f);
                    Draw.Shape(c, p, Palette.Gold, 1.4f, 0.3f);
                    break;
                }
            case DecalKind.Crown:
                {
                    using var p = Draw.Rounded(Draw.Polygon(x - r, y + r * 0.6f, x - r * 1.1f, y - r * 0.6f, x - r * 0.45f, y, x, y - r * 0.9f, x + r * 0.45f, y, x + r * 1.1f, y - r * 0.6f, x + r, y + r * 0.6f), 1);
                    Draw.Shape(c, p, Palette.Gold, 1.4f, 0.4f);
                    break;
                }
        }
    }

    /// <summary>
    /// The faint disc suggests rotation, the two blades lie on it, and the spinner comes last to
    /// cover the blade roots. Sizes follow the body height, so the disc reaches 0.95 heights above
    /// and below the nose.
    /// </summary>
    private static void NoseProp(SKCanvas c, SideGeometry g)
    {
        float x = g.NoseX, y = g.NoseY, h = g.Height;
        using var blur = Draw.Ellipse(x + 3.5f, y, 3.2f, h * 0.95f);
        Draw.Fill(c, blur, Palette.WithAlpha(SKColors.White, 0.45f));
        Draw.Stroke(c, blur, Palette.WithAlpha(Palette.Outline, 0.35f), 1.2f);
        using var blade1 = Draw.Rounded(Draw.Polygon(x + 2.2f, y - 1, x + 5, y - h * 0.9f, x + 6.2f, y - h * 0.88f, x + 4.5f, y - 1), 1.5f);
        using var blade2 = Draw.Rounded(Draw.Polygon(x + 2.2f, y + 1, x + 3.5f, y + h * 0.9f, x + 4.8f, y + h * 0.88f, x + 4.5f, y + 1), 1.5f);
        Draw.Shape(c, blade1, Palette.GrayDark, 1.4f, 0.2f);
        Draw.Shape(c, blade2, Palette.GrayDark, 1.4f, 0.2f);
        using var spinner = new SKPath();
        spinner.MoveTo(x - 3, y - h * 0.24f);
        spinner.CubicTo(x + 4, y - h * 0.24f, x + 9, y - 2, x + 9, y);
        spinner.CubicTo(x + 9, y + 2, x + 4, y + h * 0.24f, x - 3, y + h * 0.24f);
        spinner.Close();
        Draw.Shape(c, spinner, g.Design.Trim, 2f, 0.5f);
    }

    /// <summary>
    /// Paints propeller nacelles or jet pods over the finished wing; for other engine kinds it does
    /// nothing, since NoseProp and RearEngines handle those.
    /// </summary>
    private static void WingEngines(SKCanvas c, SideGeometry g)
    {
        var d = g.Design;
        if (d.Engine == EngineKind.WingProps)
        {
            // From the side one engine stands for each pair: counts of 4 or more show two, smaller
            // counts show one.
            int pairs = d.EngineCount >= 4 ? 2 : 1;
            // Counts down so that the near engine, i = 0, is painted last over the darker far one,
            // which sits 9 units back and 3 up.
            for (int i = pairs - 1; i >= 0; i--)
            {
                float x = g.WingX + g.Chord * 0.15f - i * 9, y = g.WingY + 1 - i * 3;
                float shade = i == 0 ? 0 : -0.3f;
                using var nacelle = Draw.RoundRect(x - 10, y - 4.5f, 22, 9, 4.5f);
                Draw.Shape(c, nacelle, Palette.Shade(d.Body, shade), 2f, 0.4f);
                using var blur = Draw.Ellipse(x + 14, y, 2.4f, 13);
                Draw.Fill(c, blur, Palette.WithAlpha(SKColors.White, 0.45f));
                Draw.Stroke(c, blur, Palette.WithAlpha(Palette.Outline, 0.35f), 1f);
                using var hub = Draw.Circle(x + 12.5f, y, 2.6f);
                Draw.Shape(c, hub, d.Trim, 1.5f, 0.3f);
            }
        }
        else if (d.Engine == EngineKind.JetPods)
        {
            int pairs = d.EngineCount >= 4 ? 2 : 1;
            for (int i = pairs - 1; i >= 0; i--)
            {
                float x = g.WingX + g.Chord * 0.1f - i * 12, y = g.WingY + 7 - i * 2.5f;
                float shade = i == 0 ? 0 : -0.3f;
                using var pod = Draw.RoundRect(x - 12, y - 5, 26, 10, 5);
                Draw.Shape(c, pod, Palette.Shade(Palette.Steel, shade), 2f, 0.5f);
                using var band = Draw.FillPaint(Palette.WithAlpha(d.Trim, 0.9f));
                c.Save();
                c.ClipPath(pod, SKClipOperation.Intersect, true);
                c.DrawRect(x + 4, y - 5, 3, 10, band);
                c.Restore();
                using var intake = Draw.Ellipse(x + 13, y, 2.5f, 4.5f);
                Draw.Fill(c, intake, Palette.Outline);
                using var exhaust = Draw.Ellipse(x - 12, y, 1.8f, 3.4f);
                Draw.Fill(c, exhaust, Palette.GrayDark);
                // Stroked again because the band, intake and exhaust have covered parts of the
                // outline.
                Draw.Stroke(c, pod, Palette.Outline, 2f);
            }
        }
    }

    /// <summary>
    /// Paints nozzles and flames at the tail. It runs before the fuselage, whose tail end then
    /// covers the front of the nozzles.
    /// </summary>
    private static void RearEngines(SKCanvas c, SideGeometry g, bool effects)
    {
        var d = g.Design;
        if (d.Engine is EngineKind.NoseProp or EngineKind.WingProps or EngineKind.JetPods) return;
        // Keeps at least one and at most three nozzles: a count of 0 gives 1 and a count of 4
        // gives 3.
        int n = Math.Clamp(d.EngineCount, 1, 3);
        float midY = (g.TailTop + g.TailBottom) / 2 + g.Height * 0.12f;
        float spacing = d.Engine == EngineKind.Rocket ? 7.5f : 6f;
        for (int i = 0; i < n; i++)
        {
            // Centres the stack on midY: three rockets sit at -7.5, 0 and +7.5, two at -3.75 and
            // +3.75.
            float y = midY + (i - (n - 1) / 2f) * spacing;
            float x = g.TailX + 3;
            switch (d.Engine)
            {
                case EngineKind.RearJet:
                    if (effects) FlameSprite.PaintSide(c, x - 6, y, 20, 6.5f, Palette.Orange, Palette.Yellow);
                    // C# does not allow a using declaration directly in a case section, so using
                    // statements dispose these paths. The nozzle follows the flame in order to
                    // cover its root.
                    using (var nozzle = Draw.RoundRect(x - 7, y - 4, 11, 8, 2.5f))
                        Draw.Shape(c, nozzle, Palette.GrayDark, 2f, 0.3f);
                    break;
                case EngineKind.Rocket:
                    if (effects) FlameSprite.PaintSide(c, x - 9, y, 30, 9, Palette.Orange, Palette.Yellow);
                    using (var bell = Draw.Rounded(Draw.Polygon(x + 4, y - 3.5f, x - 10, y - 6, x - 10, y + 6, x + 4, y + 3.5f), 1.5f))
                        Draw.Shape(c, bell, Palette.Steel, 2f, 0.4f);
                    break;
                case EngineKind.Plasma:
                    if (effects)
                    {
                        Draw.Glow(c, x - 10, y, 16, d.Glow, 0.9f);
                        FlameSprite.PaintSide(c, x - 7, y, 26, 7, d.Glow, SKColors.White);
                    }
                    using (var ring = Draw.RoundRect(x - 8, y - 4.5f, 11, 9, 4.5f))
                        Draw.Shape(c, ring, Palette.Shade(d.Trim, -0.2f), 2f, 0.3f);
                    using (var core = Draw.Circle(x - 7, y, 2.5f))
                        Draw.Fill(c, core, SKColors.White);
                    break;
            }
        }
    }

    /// <summary>
    /// The tube is centred 2 units below the belly line and is 10 high, so the fuselage painted
    /// later hides its upper 3 units where the belly is flat.
    /// </summary>
    private static void Boosters(SKCanvas c, SideGeometry g, bool effects)
    {
        var d = g.Design;
        float y = g.Bottom + 2, x0 = g.TailX + g.TailLen * 0.55f, len = g.Length * 0.5f;
        if (effects) FlameSprite.PaintSide(c, x0 - 6, y, 22, 7, d.Engine == EngineKind.Plasma ? d.Glow : Palette.Orange, Palette.Yellow);
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(x0, y - 5, x0 + len, y + 5), 5, 5);
        Draw.Shape(c, p, Palette.Shade(d.Trim, 0.1f), 2f, 0.5f);
        using var cone = Draw.Rounded(Draw.Polygon(x0 + len - 2, y - 5, x0 + len + 9, y, x0 + len - 2, y + 5), 2);
        Draw.Shape(c, cone, Palette.Shade(d.Trim, -0.2f), 2f, 0.3f);
        using var bell = Draw.Polygon(x0 + 1, y - 3, x0 - 5, y - 4.5f, x0 - 5, y + 4.5f, x0 + 1, y + 3);
        Draw.Shape(c, bell, Palette.Steel, 1.8f, 0.3f);
    }

    /// <summary>
    /// The struts start 2 units inside the body, which is painted later and hides their upper ends;
    /// the float, painted after them, covers the lower ends.
    /// </summary>
    private static void Floats(SKCanvas c, SideGeometry g)
    {
        float y = g.Bottom + 11;
        using var strut = Draw.StrokePaint(Palette.Outline, 2.2f);
        c.DrawLine(g.WingX - 8, g.Bottom - 2, g.WingX - 10, y, strut);
        c.DrawLine(g.WingX + 10, g.Bottom - 2, g.WingX + 12, y, strut);
        var p = new SKPath();
        float l = g.WingX - g.Length * 0.32f, r = g.WingX + g.Length * 0.33f;
        p.MoveTo(l, y - 3);
        p.LineTo(r - 6, y - 4);
        p.QuadTo(r + 6, y - 3, r + 4, y + 1);
        p.QuadTo(r - 2, y + 5, l + 4, y + 4);
        p.QuadTo(l - 2, y + 1, l, y - 3);
        p.Close();
        Draw.Shape(c, p, g.Design.WingColor, 2f, 0.4f);
    }

    /// <summary>
    /// Paints one half of the upright ring round the fuselage. The far half gets a weaker glow and
    /// a darker line, which sets it back from the near one.
    /// </summary>
    private static void RingHalf(SKCanvas c, SideGeometry g, bool back)
    {
        var d = g.Design;
        float x = g.WingX - g.Length * 0.02f, y = g.Cy, rx = 7, ry = g.Height * 1.05f;
        var rect = new SKRect(x - rx, y - ry, x + rx, y + ry);
        using var glow = Draw.StrokePaint(Palette.WithAlpha(d.Glow, back ? 0.35f : 0.55f), 9);
        using var line = Draw.StrokePaint(back ? Palette.Shade(d.Trim, -0.3f) : d.Trim, 3.5f);
        using var edge = Draw.StrokePaint(Palette.Outline, 6);
        using var arc = new SKPath();
        // In Skia 270 degrees is the top, so sweeping 180 clockwise gives the nose-side half; the
        // near half runs from the bottom round the tail side. Together they close the oval.
        if (back) arc.AddArc(rect, 270, 180); else arc.AddArc(rect, 90, 180);
        // Widths 9, 6 and 3.5 are stacked in this order: the line leaves 1.25 units of outline on
        // each side, and the glow shows 1.5 beyond that. In reverse order the wider strokes would
        // cover the narrower ones.
        c.DrawPath(arc, glow);
        c.DrawPath(arc, edge);
        c.DrawPath(arc, line);
    }
}
