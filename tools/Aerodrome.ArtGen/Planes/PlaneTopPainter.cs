/*
 * Draws one plane from a PlaneDesign onto a 90 by 90 canvas in back-to-front order, so later parts
 * hide the inner ends of earlier ones. Paint first turns the design into a Top, the scaled
 * measures that the part painters read, and then calls those painters in a fixed sequence. Wings,
 * tailplane and canards are described for the right side only and go through Mirror, while
 * engines, boosters and floats place both sides themselves. WingPath and Fuselage return outlines
 * that their callers fill, clip to, stroke and dispose. LeadingEdge repeats the sweep arithmetic
 * of WingPath, so the two have to change together.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Planes;

/// <summary>
/// Paints a plane seen from above, nose pointing up (-y in the drawing, +y on screen), for the flying
/// sprite (90x90 units). Proportions follow the side view of the same design.
/// </summary>
public static class PlaneTopPainter
{
    public const float Size = 90;
    private const float Cx = Size / 2;

    /// <summary>
    /// Holds the design's measures after scaling, in canvas units. Part painters take sizes from
    /// here and only kinds, ratios and colours from the design, since raw design lengths could run
    /// off the canvas.
    /// </summary>
    private readonly struct Top
    {
        public Top(PlaneDesign d)
        {
            // Shrinks a design until its larger extent is 84 units, leaving 3 on either side, and
            // leaves smaller ones at their own size. Length 100 and span 120 give max(62, 120) =
            // 120 and scale 0.7, so the plane is drawn 43.4 long and 84 wide.
            float scale = Math.Min(1f, 84f / Math.Max(d.Length * 0.62f, d.Span));
            Length = d.Length * 0.62f * scale;
            Span = d.Span * scale;
            Width = d.Height * 0.46f * scale;
            // The plane is centred on the canvas; a length of 80 puts the nose at y 5 and the tail
            // at y 85.
            NoseY = Size / 2 - Length / 2;
            TailY = Size / 2 + Length / 2;
            // The nose section is a multiple of the body width, so Width has to be set first.
            // Canopies, canards and body patterns are placed in units of this length and move back
            // when the nose gets longer.
            NoseLen = d.Nose switch
            {
                NoseShape.Round => Width * 0.9f,
                NoseShape.Blunt => Width * 0.6f,
                NoseShape.Pointed => Width * 1.6f,
                _ => Width * 2.4f,
            };
            // The design's chord is a fraction of the length, so using the scaled Length here
            // keeps the wing in proportion.
            Chord = Length * d.Chord * 1.05f;
            WingY = d.Wing == WingShape.Delta ? NoseY + Length * 0.32f : NoseY + Length * 0.36f;
        }

        public float Length { get; }
        public float Span { get; }
        public float Width { get; }
        public float NoseY { get; }
        public float TailY { get; }
        public float NoseLen { get; }
        public float Chord { get; }
        public float WingY { get; }
    }

    /// <summary>
    /// Paints over whatever the canvas already holds and does not clear it. The order of calls is
    /// the stacking order: moving one changes which part covers which.
    /// </summary>
    public static void Paint(SKCanvas c, PlaneDesign d)
    {
        var t = new Top(d);
        if (d.Aura) Draw.Glow(c, Cx, Size / 2, Size * 0.5f, d.Glow, 0.4f);
        // Flames and nozzles come before the fuselage, whose tail then covers the front of each
        // nozzle.
        RearEngines(c, d, t);
        if (d.Boosters) Boosters(c, d, t);
        if (d.Floats) Floats(c, d, t);
        // The second wing of a biplane sits 6 units further back, darker and 8% shorter, and is
        // painted first so the main wing overlaps it. A scale below 1 also tells WingHalf to leave
        // out decals and tip lights.
        if (d.Biplane) Mirror(c, () => WingHalf(c, d, t, t.WingY + 6, Palette.Shade(d.WingColor, -0.3f), 0.92f));
        Mirror(c, () => TailHalf(c, d, t));
        Mirror(c, () => WingHalf(c, d, t, t.WingY, d.WingColor, 1f));
        if (d.Canards) Mirror(c, () => Canard(c, d, t));
        WingEngines(c, d, t);
        // The same path is used for the fill, the stripe clip and the outline, so it must live
        // until Paint ends.
        using var body = Fuselage(d, t);
        // The gradient runs across the body, with the brightest stop at 35%, left of the centre
        // line, which makes the flat shape look round.
        Draw.FillLinear(c, body, new SKPoint(Cx - t.Width / 2, 0), new SKPoint(Cx + t.Width / 2, 0),
            [Palette.Shade(d.Body, -0.2f), Palette.Shade(d.Body, 0.35f), d.Body, Palette.Shade(d.Body, -0.25f)], [0, 0.35f, 0.6f, 1]);
        BodyStripes(c, d, t, body);
        // Stroked after the stripes so that the outline covers their clipped edges.
        Draw.Stroke(c, body, Palette.Outline, 2f);
        Fin(c, d, t);
        Canopy(c, d, t);
        if (d.Engine == EngineKind.NoseProp) NoseProp(c, d, t);
        if (d.Ring) Ring(c, d, t);
    }

    /// <summary>
    /// Runs the same action twice, the second time reflected about the centre line. The action must
    /// draw the right half and leave the canvas state balanced, because the flip is undone by a
    /// single Restore.
    /// </summary>
    private static void Mirror(SKCanvas c, Action paintRight)
    {
        paintRight();
        c.Save();
        // Canvas transforms reach a point in reverse order of these calls: x 60 becomes 15, then
        // -15, then 30, which is 90 - 60.
        c.Translate(Cx, 0);
        c.Scale(-1, 1);
        c.Translate(-Cx, 0);
        paintRight();
        c.Restore();
    }

    /// <summary>
    /// Traces the outline clockwise from the nose tip, down the right side, across the tail and up
    /// the left. Each left-hand curve is the right-hand one reversed, so an edit on one side needs
    /// its twin on the other. The caller disposes the path.
    /// </summary>
    private static SKPath Fuselage(PlaneDesign d, Top t)
    {
        float w = t.Width / 2, nl = t.NoseLen;
        var p = new SKPath();
        p.MoveTo(Cx, t.NoseY);
        // With the first control point level with the tip the curve leaves sideways and forms a
        // dome. The other noses put it further back, which leaves a point at the tip.
        if (d.Nose is NoseShape.Round or NoseShape.Blunt)
            p.CubicTo(Cx + w * 0.75f, t.NoseY, Cx + w, t.NoseY + nl * 0.45f, Cx + w, t.NoseY + nl);
        else
            p.CubicTo(Cx + w * 0.25f, t.NoseY + nl * 0.3f, Cx + w, t.NoseY + nl * 0.6f, Cx + w, t.NoseY + nl);
        // The sides stay parallel up to 35% of the length from the tail, then narrow to 35% of the
        // body width.
        p.LineTo(Cx + w, t.TailY - t.Length * 0.35f);
        p.CubicTo(Cx + w, t.TailY - t.Length * 0.15f, Cx + w * 0.45f, t.TailY - 2, Cx + w * 0.35f, t.TailY);
        p.LineTo(Cx - w * 0.35f, t.TailY);
        p.CubicTo(Cx - w * 0.45f, t.TailY - 2, Cx - w, t.TailY - t.Length * 0.15f, Cx - w, t.TailY - t.Length * 0.35f);
        p.LineTo(Cx - w, t.NoseY + nl);
        if (d.Nose is NoseShape.Round or NoseShape.Blunt)
            p.CubicTo(Cx - w, t.NoseY + nl * 0.45f, Cx - w * 0.75f, t.NoseY, Cx, t.NoseY);
        else
            p.CubicTo(Cx - w, t.NoseY + nl * 0.6f, Cx - w * 0.25f, t.NoseY + nl * 0.3f, Cx, t.NoseY);
        p.Close();
        return p;
    }

    /// <summary>
    /// Builds the right wing only, with y as the height of the leading edge reference at the root.
    /// The scale moves the tip inward but leaves the chord alone. The caller disposes the path.
    /// </summary>
    private static SKPath WingPath(PlaneDesign d, Top t, float y, float scale)
    {
        // The root lies at 0.4 of the body width, inside the fuselage edge at 0.5, so the body
        // painted later hides the joint.
        float root = Cx + t.Width * 0.4f, tip = Cx + t.Span / 2 * scale, ch = t.Chord;
        switch (d.Wing)
        {
            case WingShape.Straight:
                return Draw.Rounded(Draw.Polygon(root, y, tip, y + ch * 0.08f, tip, y + ch * 0.88f, root, y + ch), ch * 0.35f);
            case WingShape.Elliptic:
                {
                    var p = new SKPath();
                    p.MoveTo(root, y);
                    p.CubicTo(root + (tip - root) * 0.6f, y - ch * 0.05f, tip, y + ch * 0.2f, tip, y + ch * 0.55f);
                    p.CubicTo(tip, y + ch * 0.8f, root + (tip - root) * 0.6f, y + ch * 0.95f, root, y + ch);
                    p.Close();
                    return p;
                }
            case WingShape.Swept:
                {
                    // Sweep grows with the exposed half span, which keeps the angle the same for
                    // every size: 0.75 is about 37 degrees. LeadingEdge uses the same factor to
                    // seat engines.
                    float sweep = (tip - root) * 0.75f;
                    return Draw.Rounded(Draw.Polygon(root, y, tip, y + sweep, tip, y + sweep + ch * 0.35f, root, y + ch * 1.05f), 2.5f);
                }
            case WingShape.Delta:
                {
                    // A delta ignores the chord and runs back to 6% of the length short of the
                    // tail, so its depth depends on where the wing starts.
                    float len = t.TailY - y - t.Length * 0.06f;
                    return Draw.Rounded(Draw.Polygon(root, y, tip, y + len * 0.92f, tip - 1, y + len, root, y + len), 2.5f);
                }
            case WingShape.ForwardSwept:
                {
                    // The tip moves towards the nose, so the sweep is subtracted. The root starts
                    // 0.35 chord lower to make up for part of that shift.
                    float sweep = (tip - root) * 0.45f;
                    return Draw.Rounded(Draw.Polygon(root, y + ch * 0.35f, tip, y + ch * 0.35f - sweep, tip, y + ch * 0.7f - sweep, root, y + ch * 1.25f), 2.5f);
                }
            default:
                {
                    // crescent: curved leading and trailing edges ending in a swept-back point
                    var p = new SKPath();
                    // The tip ends at 1.25 chords, behind the root's trailing edge at 1.1, which
                    // gives the swept-back point.
                    p.MoveTo(root, y);
                    p.CubicTo(root + (tip - root) * 0.5f, y, tip, y + ch * 0.3f, tip, y + ch * 1.25f);
                    p.CubicTo(tip - (tip - root) * 0.15f, y + ch * 1.0f, root + (tip - root) * 0.45f, y + ch * 0.85f, root, y + ch * 1.1f);
                    p.Close();
                    return p;
                }
        }
    }

    /// <summary>
    /// Paints one wing in layers: fill, clipped trim, decal, gloss, tier glow, outline and tip
    /// light. Details are placed from the path's bounds, so they follow any wing shape without
    /// their own cases.
    /// </summary>
    private static void WingHalf(SKCanvas c, PlaneDesign d, Top t, float y, SKColor color, float scale)
    {
        using var p = WingPath(d, t, y, scale);
        var b = p.Bounds;
        Draw.FillLinear(c, p, new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
            [Palette.Shade(color, 0.3f), color, Palette.Shade(color, -0.2f)], [0, 0.5f, 1]);
        c.Save();
        // Trim is drawn as plain rectangles that overshoot the wing, and this clip cuts them to
        // its outline. The Restore after the switch has to come before the decal and the strokes,
        // or these would be cut too.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var trim = Draw.FillPaint(d.Trim);
        switch (d.Stripe)
        {
            case StripeKind.Band:
            case StripeKind.Double:
                // The band covers 18% to 8% of the width in from the tip; the second, thinner one
                // covers 36% to 30%.
                c.DrawRect(b.Right - b.Width * 0.18f, b.Top - 2, b.Width * 0.1f, b.Height + 4, trim);
                if (d.Stripe == StripeKind.Double) c.DrawRect(b.Right - b.Width * 0.36f, b.Top - 2, b.Width * 0.06f, b.Height + 4, trim);
                break;
            case StripeKind.Lightning:
            case StripeKind.Flame:
                c.DrawRect(b.Left, b.Bottom - b.Height * 0.22f, b.Width, b.Height * 0.1f, trim);
                break;
            case StripeKind.Checker:
                {
                    float s = 3f;
                    // Two columns of 3-unit squares run down from the top of the bounds at the
                    // tip. Squares with an even index sum are filled, so the outermost top one is
                    // painted and its inner neighbour is not.
                    for (int i = 0; i < 12; i++)
                        for (int k = 0; k < 2; k++)
                            if (((i + k) & 1) == 0) c.DrawRect(b.Right - s * (k + 1), b.Top + i * s, s, s, trim);
                    break;
                }
            case StripeKind.Stars:
                {
                    using var star = Draw.Star(b.Left + b.Width * 0.62f, b.MidY + b.Height * 0.12f, 3.4f, 1.5f);
                    using var light = Draw.FillPaint(Palette.Shade(d.Trim, 0.4f));
                    c.DrawPath(star, light);
                    break;
                }
        }
        c.Restore();
        // The pattern binds before the &&, so the scale test applies to both decals and the
        // shorter biplane wing gets neither.
        if (d.Decal is DecalKind.Roundel or DecalKind.Star && scale >= 1)
        {
            float dx = b.Left + b.Width * 0.58f, dy = b.Top + b.Height * 0.5f;
            using var disc = Draw.Circle(dx, dy, 3.6f);
            Draw.Fill(c, disc, Palette.BlueDark);
            using var inner = d.Decal == DecalKind.Star ? Draw.Star(dx, dy, 3f, 1.3f) : Draw.Circle(dx, dy, 2.2f);
            Draw.Fill(c, inner, SKColors.White);
            if (d.Decal == DecalKind.Roundel) { using var core = Draw.Circle(dx, dy, 1.1f); Draw.Fill(c, core, Palette.Red); }
        }
        Draw.Gloss(c, p, 0.25f);
        // The glow stroke goes under the outline: 4.5 wide against 2, it still shows on both sides
        // of the dark line.
        if (d.Tier >= 4 && scale >= 1)
        {
            using var edge = Draw.StrokePaint(Palette.WithAlpha(d.Glow, 0.7f), 4.5f);
            c.DrawPath(p, edge);
        }
        Draw.Stroke(c, p, Palette.Outline, 2f);
        if (d.Tier >= 4 && scale >= 1)
        {
            // Swept-back shapes have their tip near the bottom of the bounds, so the light goes
            // there; the others take the middle height.
            float tx = b.Right - 1.5f, ty = d.Wing is WingShape.Delta or WingShape.Crescent or WingShape.Swept ? b.Bottom - 3 : b.MidY;
            Draw.Glow(c, tx, ty, 7, d.Glow, 0.95f);
            using var orb = Draw.Circle(tx, ty, 2.2f);
            Draw.Fill(c, orb, SKColors.White);
        }
    }

    private static void TailHalf(SKCanvas c, PlaneDesign d, Top t)
    {
        if (d.Tail == TailShape.TTail)
        {
            // the stabiliser sits on top of the fin: drawn later with the fin, smaller here
        }
        // The fixed 4 units keep the tailplane visible on narrow planes: a span of 84 gives 20.8
        // per side, a span of 30 gives 10. The root again starts inside the body.
        float root = Cx + t.Width * 0.3f, span = t.Span * 0.2f + 4, y = t.TailY - t.Length * 0.16f, ch = t.Length * 0.12f;
        // Straight and elliptic wings get a nearly rectangular tailplane, the others a swept one,
        // so that tail and wing match.
        SKPath p = d.Wing is WingShape.Straight or WingShape.Elliptic
            ? Draw.Rounded(Draw.Polygon(root, y, root + span, y + ch * 0.15f, root + span, y + ch * 0.9f, root, y + ch), ch * 0.3f)
            : Draw.Rounded(Draw.Polygon(root, y - ch * 0.2f, root + span, y + ch * 0.7f, root + span, y + ch * 1.1f, root, y + ch), 1.5f);
        Draw.Shape(c, p, d.WingColor, 1.8f, 0.25f);
        p.Dispose();
    }

    private static void Fin(SKCanvas c, PlaneDesign d, Top t)
    {
        float y0 = t.TailY - t.Length * 0.24f, y1 = t.TailY + 1;
        // Draws a fin 2.6 units wide seen from above. The skew shifts only its rear end, so a
        // negative value leans it left and a positive one right.
        void One(float x, float skew)
        {
            using var p = Draw.Rounded(Draw.Polygon(x - 1.3f, y0, x + 1.3f, y0, x + 1.3f + skew, y1, x - 1.3f + skew, y1), 1.2f);
            Draw.Shape(c, p, d.Trim, 1.4f, 0);
        }
        switch (d.Tail)
        {
            case TailShape.TwinFin: One(Cx - t.Width * 0.3f, -0.5f); One(Cx + t.Width * 0.3f, 0.5f); break;
            // The fins spread towards the rear. At body width 10 they start at x 42.5 and 47.5 and
            // end at 40 and 50.
            case TailShape.VTail: One(Cx - t.Width * 0.25f, -2.5f); One(Cx + t.Width * 0.25f, 2.5f); break;
            case TailShape.TTail:
                {
                    One(Cx, 0);
                    // The crossbar follows the fin because it lies on top of it and hides its rear
                    // end.
                    using var bar = Draw.RoundRect(Cx - t.Span * 0.16f, y1 - 4, t.Span * 0.32f, 4, 2);
                    Draw.Shape(c, bar, d.WingColor, 1.5f, 0.3f);
                    break;
                }
            default: One(Cx, 0); break;
        }
    }

    private static void Canard(SKCanvas c, PlaneDesign d, Top t)
    {
        // Starts just behind the nose section, where the body has reached full width, with the
        // root inside the fuselage edge so the body covers it.
        float root = Cx + t.Width * 0.35f, y = t.NoseY + t.NoseLen * 1.05f, span = t.Span * 0.14f;
        using var p = Draw.Rounded(Draw.Polygon(root, y, root + span, y + 4, root + span, y + 6.5f, root, y + 6), 1.2f);
        Draw.Shape(c, p, d.WingColor, 1.5f, 0.2f);
    }

    /// <summary>
    /// Patterns are clipped to the same path that was filled. The gloss follows the Restore, so it
    /// lies over the stripes and the bare body alike.
    /// </summary>
    private static void BodyStripes(SKCanvas c, PlaneDesign d, Top t, SKPath body)
    {
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var trim = Draw.FillPaint(d.Trim);
        float w = t.Width;
        switch (d.Stripe)
        {
            // Stars appear on the wings only; the body gets the plain centre band instead.
            case StripeKind.Band:
            case StripeKind.Stars:
                c.DrawRect(Cx - w * 0.12f, t.NoseY, w * 0.24f, t.Length, trim);
                break;
            case StripeKind.Double:
                c.DrawRect(Cx - w * 0.3f, t.NoseY, w * 0.12f, t.Length, trim);
                c.DrawRect(Cx + w * 0.18f, t.NoseY, w * 0.12f, t.Length, trim);
                break;
            case StripeKind.Lightning:
                {
                    var pts = new List<SKPoint>();
                    int n = 6;
                    // Goes down one edge of the zigzag in seven points, then back up the same
                    // points shifted right by 0.22 of the width. The second loop must run
                    // backwards, or the polygon would cross itself instead of closing as an even
                    // ribbon.
                    for (int i = 0; i <= n; i++) pts.Add(new SKPoint(Cx + ((i & 1) == 0 ? -w * 0.25f : w * 0.1f), t.NoseY + t.Length * i / n));
                    for (int i = n; i >= 0; i--) pts.Add(new SKPoint(Cx + ((i & 1) == 0 ? -w * 0.25f : w * 0.1f) + w * 0.22f, t.NoseY + t.Length * i / n));
                    using var p = Draw.Polygon(pts.ToArray());
                    c.DrawPath(p, trim);
                    break;
                }
            case StripeKind.Checker:
                {
                    // Four squares of a quarter width fill the body from side to side, and the
                    // clip trims those that reach beyond the narrowing nose.
                    float s = w / 4;
                    for (int row = 0; row < 5; row++)
                        for (int col = 0; col < 4; col++)
                            if (((row + col) & 1) == 0) c.DrawRect(Cx - w / 2 + col * s, t.NoseY + t.NoseLen * 0.9f + row * s, s, s, trim);
                    break;
                }
            case StripeKind.Flame:
                {
                    using var o = Draw.FillPaint(Palette.Orange);
                    using var y = Draw.FillPaint(Palette.Yellow);
                    // The sign of side reflects the orange licks, so Mirror is not needed; the
                    // yellow core is centred and drawn once, on top.
                    for (int side = -1; side <= 1; side += 2)
                    {
                        using var f = Draw.Polygon(Cx + side * w * 0.5f, t.NoseY + t.NoseLen * 0.8f, Cx + side * w * 0.05f, t.NoseY + t.NoseLen * 1.1f,
                            Cx + side * w * 0.3f, t.NoseY + t.Length * 0.45f, Cx + side * w * 0.5f, t.NoseY + t.Length * 0.5f);
                        c.DrawPath(f, o);
                    }
                    using var core = Draw.Polygon(Cx - w * 0.15f, t.NoseY + t.NoseLen, Cx + w * 0.15f, t.NoseY + t.NoseLen, Cx, t.NoseY + t.Length * 0.4f);
                    c.DrawPath(core, y);
                    break;
                }
        }
        c.Restore();
        Draw.Gloss(c, body, 0.2f);
    }

    /// <summary>
    /// Heights are given in nose lengths behind the tip, so the cockpit shifts with the nose shape.
    /// Highlights are drawn last and left of centre, in line with the lighter side of the body
    /// gradient.
    /// </summary>
    private static void Canopy(SKCanvas c, PlaneDesign d, Top t)
    {
        float w = t.Width;
        switch (d.Canopy)
        {
            case CanopyKind.Open:
                {
                    using var head = Draw.Circle(Cx, t.NoseY + t.NoseLen * 1.6f, w * 0.3f);
                    Draw.Shape(c, head, Palette.Brown, 1.5f, 0.4f);
                    break;
                }
            case CanopyKind.Windows:
                {
                    using var shield = Draw.Rounded(Draw.Polygon(Cx - w * 0.36f, t.NoseY + t.NoseLen * 0.55f, Cx + w * 0.36f, t.NoseY + t.NoseLen * 0.55f,
                        Cx + w * 0.42f, t.NoseY + t.NoseLen * 0.8f, Cx - w * 0.42f, t.NoseY + t.NoseLen * 0.8f), 1.2f);
                    Draw.Shape(c, shield, Palette.Glass, Palette.GlassDark, 1.4f, 0);
                    break;
                }
            case CanopyKind.Bubble:
                {
                    using var dome = Draw.Ellipse(Cx, t.NoseY + t.NoseLen * 1.25f, w * 0.3f, t.Length * 0.1f);
                    Draw.Shape(c, dome, Palette.Shade(Palette.Glass, 0.3f), Palette.GlassDark, 1.6f, 0);
                    using var shine = Draw.Ellipse(Cx - w * 0.08f, t.NoseY + t.NoseLen * 1.1f, w * 0.08f, t.Length * 0.035f);
                    Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.85f));
                    break;
                }
            // Kinds without their own case get a teardrop tinted with the design's glow colour. It
            // reaches from 0.45 to 1.5 nose lengths: a nose of 16 puts it 7.2 to 24 units behind
            // the tip.
            default:
                {
                    var p = new SKPath();
                    float y0 = t.NoseY + t.NoseLen * 0.45f, y1 = t.NoseY + t.NoseLen * 1.5f;
                    p.MoveTo(Cx, y0);
                    p.CubicTo(Cx + w * 0.36f, y0 + (y1 - y0) * 0.3f, Cx + w * 0.34f, y1, Cx, y1);
                    p.CubicTo(Cx - w * 0.34f, y1, Cx - w * 0.36f, y0 + (y1 - y0) * 0.3f, Cx, y0);
                    p.Close();
                    Draw.FillVertical(c, p, Palette.Shade(d.Glow, 0.3f), Palette.Shade(d.Glow, -0.55f));
                    Draw.Stroke(c, p, Palette.Outline, 1.5f);
                    using var shine = Draw.Ellipse(Cx - w * 0.08f, y0 + (y1 - y0) * 0.3f, w * 0.06f, (y1 - y0) * 0.15f);
                    Draw.Fill(c, shine, Palette.WithAlpha(SKColors.White, 0.8f));
                    break;
                }
        }
    }

    private static void NoseProp(SKCanvas c, PlaneDesign d, Top t)
    {
        // Seen from above, the spinning disc is edge-on, hence a wide, flat ellipse at the tip.
        // The half-clear white lets the nose show through, and the spinner covers the middle.
        float y = t.NoseY - 1;
        using var blur = Draw.Ellipse(Cx, y, t.Span * 0.2f, 2.4f);
        Draw.Fill(c, blur, Palette.WithAlpha(SKColors.White, 0.5f));
        Draw.Stroke(c, blur, Palette.WithAlpha(Palette.Outline, 0.35f), 1f);
        using var spinner = Draw.Circle(Cx, y + 1, t.Width * 0.2f);
        Draw.Shape(c, spinner, d.Trim, 1.4f, 0.4f);
    }

    private static void WingEngines(SKCanvas c, PlaneDesign d, Top t)
    {
        // Handles engines hung on the wing; RearEngines returns early for these two kinds, so a
        // plane never gets both.
        if (d.Engine is not (EngineKind.WingProps or EngineKind.JetPods)) return;
        // Offsets are fractions of the full span, one engine per side for each. A count of 4 or
        // more gives four engines, and anything lower, even 1, gives a pair.
        var offsets = d.EngineCount >= 4 ? new[] { 0.2f, 0.36f } : new[] { 0.26f };
        foreach (float o in offsets)
            for (int side = -1; side <= 1; side += 2)
            {
                float x = Cx + side * t.Span * o;
                // The distance is passed without its sign, as both wings share one leading edge.
                // The extra 2 units push the engine back onto the wing.
                float y = LeadingEdge(d, t, t.Span * o) + 2;
                if (d.Engine == EngineKind.WingProps)
                {
                    using var nacelle = Draw.RoundRect(x - 2.8f, y - 1, 5.6f, t.Chord * 0.9f, 2.8f);
                    Draw.Shape(c, nacelle, d.Body, 1.5f, 0.3f);
                    using var blur = Draw.Ellipse(x, y - 2, t.Span * 0.09f, 1.6f);
                    Draw.Fill(c, blur, Palette.WithAlpha(SKColors.White, 0.55f));
                    Draw.Stroke(c, blur, Palette.WithAlpha(Palette.Outline, 0.35f), 0.8f);
                    using var hub = Draw.Circle(x, y - 1.5f, 1.4f);
                    Draw.Fill(c, hub, d.Trim);
                }
                else
                {
                    using var pod = Draw.RoundRect(x - 2.8f, y - 2, 5.6f, 12, 2.8f);
                    Draw.Shape(c, pod, Palette.Steel, 1.5f, 0.4f);
                    using var intake = Draw.Ellipse(x, y - 1.2f, 2f, 1f);
                    Draw.Fill(c, intake, Palette.Outline);
                }
            }
    }

    /// <summary>Where the wing's leading edge lies at a distance from the centre line, so pods hang on the wing.</summary>
    private static float LeadingEdge(PlaneDesign d, Top t, float dx)
    {
        float root = t.Width * 0.4f, tip = t.Span / 2;
        // Gives 0 at the wing root and 1 at the tip, clamped for points inside the body. With span
        // 84, body width 10 and an engine at 21.84, it is 17.84 / 38 = 0.47, which puts a swept
        // wing's edge about 13.4 below WingY.
        float f = Math.Clamp((dx - root) / (tip - root), 0, 1);
        return d.Wing switch
        {
            WingShape.Swept => t.WingY + (tip - root) * 0.75f * f,
            WingShape.Delta => t.WingY + (t.TailY - t.WingY - t.Length * 0.06f) * 0.92f * f,
            WingShape.ForwardSwept => t.WingY + t.Chord * 0.35f - (tip - root) * 0.45f * f,
            _ => t.WingY,
        };
    }

    private static void RearEngines(SKCanvas c, PlaneDesign d, Top t)
    {
        // Rejects the wing and nose kinds, so every other engine kind is drawn at the tail.
        if (d.Engine is EngineKind.NoseProp or EngineKind.WingProps or EngineKind.JetPods) return;
        // At least one nozzle is drawn even for a count of 0, and at most three.
        int n = Math.Clamp(d.EngineCount, 1, 3);
        float spacing = t.Width * 0.34f;
        for (int i = 0; i < n; i++)
        {
            // Centres the row on the body: two engines sit half a spacing either side, three at
            // -1, 0 and 1. The 2f matters, as integer division would shift a pair to the right.
            float x = Cx + (i - (n - 1) / 2f) * spacing;
            var outer = d.Engine == EngineKind.Plasma ? d.Glow : Palette.Orange;
            float len = d.Engine == EngineKind.Rocket ? 14 : d.Engine == EngineKind.Plasma ? 13 : 9;
            // The flame starts inside the nozzle, which is painted next and hides where it begins.
            FlameSprite.PaintDown(c, x, t.TailY - 1, len, t.Width * 0.32f, outer, d.Engine == EngineKind.Plasma ? SKColors.White : Palette.Yellow);
            using var nozzle = Draw.RoundRect(x - t.Width * 0.16f, t.TailY - 3, t.Width * 0.32f, 4, 1.5f);
            Draw.Shape(c, nozzle, d.Engine == EngineKind.Plasma ? Palette.Shade(d.Trim, -0.2f) : Palette.GrayDark, 1.3f, 0.2f);
        }
    }

    private static void Boosters(SKCanvas c, PlaneDesign d, Top t)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The tube's half width of 2.6 is added to the body's, so its inner edge just touches
            // the fuselage side.
            float x = Cx + side * (t.Width * 0.5f + 2.6f);
            float y0 = t.NoseY + t.Length * 0.35f, len = t.Length * 0.55f;
            var outer = d.Engine == EngineKind.Plasma ? d.Glow : Palette.Orange;
            FlameSprite.PaintDown(c, x, y0 + len - 1, 10, 4, outer, Palette.Yellow);
            using var p = Draw.RoundRect(x - 2.6f, y0, 5.2f, len, 2.6f);
            Draw.Shape(c, p, d.Trim, 1.4f, 0.4f);
        }
    }

    private static void Floats(SKCanvas c, PlaneDesign d, Top t)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The floats sit at 18% of the span on each side and are painted before the wings,
            // which then cover their middle.
            float x = Cx + side * t.Span * 0.18f;
            using var p = Draw.RoundRect(x - 2.8f, t.NoseY + t.Length * 0.15f, 5.6f, t.Length * 0.62f, 2.8f);
            Draw.Shape(c, p, d.WingColor, 1.5f, 0.4f);
        }
    }

    private static void Ring(SKCanvas c, PlaneDesign d, Top t)
    {
        float y = t.WingY + t.Chord * 0.3f, rx = t.Span * 0.3f, ry = 4.5f;
        var rect = new SKRect(Cx - rx, y - ry, Cx + rx, y + ry);
        // Three strokes share one oval and go from widest to narrowest, 5, 3.6 and 2, so each
        // leaves a rim of the one before. In another order the wide ones would hide the trim line.
        using var glow = Draw.StrokePaint(Palette.WithAlpha(d.Glow, 0.5f), 5);
        using var edge = Draw.StrokePaint(Palette.Outline, 3.6f);
        using var line = Draw.StrokePaint(d.Trim, 2f);
        c.DrawOval(rect, glow);
        c.DrawOval(rect, edge);
        c.DrawOval(rect, line);
    }
}
