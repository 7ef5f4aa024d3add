/*
 * Cuts a sprite's rectangle into pieces and appends them to a DrawList, pairing each piece of
 * local space with the matching piece of the texture. Local y grows upward while texture v grows
 * downward, so the top of a rectangle goes with the v of the top-left corner throughout.
 * Rectangles are handed over in local space together with the matrix, but the radial fill
 * transforms its own points before adding triangles. No state is kept between calls.
 */
using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Turns a sprite and a local rectangle (y up) into quads: whole, 9-sliced, or partly filled. Shared by the
/// world sprite renderer and the UI image. A null sprite texture gives flat-coloured quads.
/// </summary>
public static class SpriteGeometry
{
    public static void AddSimple(DrawList list, Sprite? sprite, in Matrix3x2 localToTarget, Rect rect, Color color,
        bool flipX = false, bool flipY = false)
    {
        GetUv(sprite, out var tl, out var br);
        // Swapping the coordinates mirrors the picture inside an unchanged rectangle: u running
        // 0.25 to 0.5 then runs 0.5 to 0.25.
        if (flipX)
        {
            (tl.X, br.X) = (br.X, tl.X);
        }

        if (flipY)
        {
            (tl.Y, br.Y) = (br.Y, tl.Y);
        }

        list.AddRect(sprite?.Texture, localToTarget, rect, tl, br, color);
    }

    /// <summary>
    /// 9-slice: corners keep their size (border pixels times <paramref name="unitsPerPixel"/>), edges stretch
    /// one way, the centre both. Borders shrink evenly when the rectangle is smaller than they are.
    /// </summary>
    public static void AddSliced(DrawList list, Sprite sprite, in Matrix3x2 localToTarget, Rect rect, Color color,
        float unitsPerPixel)
    {
        var b = sprite.Border;
        float left = b.Left * unitsPerPixel, right = b.Right * unitsPerPixel;
        float top = b.Top * unitsPerPixel, bottom = b.Bottom * unitsPerPixel;
        if (left + right > rect.Width && left + right > 0f)
        {
            // Both borders take the same factor, so their ratio holds: 30 and 10 in a width of 20
            // give k = 0.5, hence 15 and 5, and the centre column vanishes. Height is handled
            // separately, so corners can change proportion.
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (top + bottom > rect.Height && top + bottom > 0f)
        {
            float k = rect.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }

        GetUv(sprite, out var uvTl, out var uvBr);
        var tex = sprite.Texture;
        // Border pixels must be divided by the size that 0..1 spans. That is the whole texture
        // when there is one; without it GetUv gives 0..1 for the sprite itself, so the source size
        // is used.
        float tw = tex is { Width: > 0 } ? tex.Width : sprite.Source.Width;
        float th = tex is { Height: > 0 } ? tex.Height : sprite.Source.Height;

        // Four cut lines bound three columns, and the same index in xs and us names the same line.
        // The us values use the unscaled border, so a shrunken corner shows its whole border
        // squeezed, not cropped.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> us = stackalloc float[] { uvTl.X, uvTl.X + b.Left / tw, uvBr.X - b.Right / tw, uvBr.X };
        // Rows from the top of the picture down.
        Span<float> ys = stackalloc float[] { rect.YMax, rect.YMax - top, rect.YMin + bottom, rect.YMin };
        Span<float> vs = stackalloc float[] { uvTl.Y, uvTl.Y + b.Top / th, uvBr.Y - b.Bottom / th, uvBr.Y };

        for (int row = 0; row < 3; row++)
        {
            float yTop = ys[row], yBottom = ys[row + 1];
            // Pieces without area are dropped. A sprite with no borders therefore yields just the
            // centre quad.
            if (yTop - yBottom <= 0f)
            {
                continue;
            }

            for (int col = 0; col < 3; col++)
            {
                float x0 = xs[col], x1 = xs[col + 1];
                if (x1 - x0 <= 0f)
                {
                    continue;
                }

                list.AddRect(tex, localToTarget, new Rect(x0, yBottom, x1 - x0, yTop - yBottom),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), color);
            }
        }
    }

    /// <summary>Draws the part of the sprite that <paramref name="amount"/> (0..1) reveals.</summary>
    public static void AddFilled(DrawList list, Sprite? sprite, in Matrix3x2 localToTarget, Rect rect, Color color,
        FillMethod method, int origin, bool clockwise, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        GetUv(sprite, out var tl, out var br);
        var tex = sprite?.Texture;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    // Rectangle and texture range are cut by the same fraction, so the picture is
                    // uncovered and not squeezed. With width 200, u 0 to 0.5 and amount 0.25, w is
                    // 50 and du 0.125; origin 1 keeps the right end, u 0.375 to 0.5, and other
                    // origins the left.
                    float w = rect.Width * amount;
                    float du = (br.X - tl.X) * amount;
                    if (origin == 1)
                    {
                        list.AddRect(tex, localToTarget, new Rect(rect.XMax - w, rect.Y, w, rect.Height),
                            new Vector2(br.X - du, tl.Y), br, color);
                    }
                    else
                    {
                        list.AddRect(tex, localToTarget, new Rect(rect.X, rect.Y, w, rect.Height), tl,
                            new Vector2(tl.X + du, br.Y), color);
                    }

                    break;
                }

            case FillMethod.Vertical:
                {
                    float h = rect.Height * amount;
                    float dv = (br.Y - tl.Y) * amount;
                    // Origin 1 reveals downward from the top edge, so v starts at tl.Y; other
                    // origins grow up from the bottom, so v ends at br.Y.
                    if (origin == 1)
                    {
                        list.AddRect(tex, localToTarget, new Rect(rect.X, rect.YMax - h, rect.Width, h), tl,
                            new Vector2(br.X, tl.Y + dv), color);
                    }
                    else
                    {
                        list.AddRect(tex, localToTarget, new Rect(rect.X, rect.Y, rect.Width, h),
                            new Vector2(tl.X, br.Y - dv), br, color);
                    }

                    break;
                }

            default:
                AddRadial(list, tex, localToTarget, rect, tl, br, color, origin, clockwise, amount);
                break;
        }
    }

    private static void AddRadial(DrawList list, Texture? tex, in Matrix3x2 m, Rect rect, Vector2 tl, Vector2 br,
        Color color, int origin, bool clockwise, float amount)
    {
        if (amount >= 1f)
        {
            list.AddRect(tex, m, rect, tl, br, color);
            return;
        }

        // Angles are in degrees, counter-clockwise from the right in y-up space: 1 starts at the
        // right, 2 at the top, 3 at the left, and other values at the bottom.
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = amount * 360f;
        float dir = clockwise ? -1f : 1f;

        // The boundary of the revealed wedge on the unit square: the start point, the corners passed, the end.
        Span<float> travel = stackalloc float[6];
        // Entries are degrees travelled from the start, not absolute angles. Six slots hold the
        // start, up to four corners and the end.
        int n = 0;
        travel[n++] = 0f;
        for (int k = 0; k < 4; k++)
        {
            float corner = 45f + 90f * k;
            // From the top (90) going clockwise, the corner at 45 is 45 degrees away and the one
            // at 135 is 315 away. A quarter fill sweeps 90, so it keeps the first alone and travel
            // becomes 0, 45, 90. Without the corner points the outline would cut straight across
            // them.
            float t = Mod360((corner - start) * dir);
            if (t > 0f && t < sweep)
            {
                int i = n++;
                // Insertion sort, needed because corners are visited by angle and not by travel.
                // Stopping at slot 1 leaves the start point first.
                while (i > 1 && travel[i - 1] > t)
                {
                    travel[i] = travel[i - 1];
                    i--;
                }

                travel[i] = t;
            }
        }

        travel[n++] = sweep;

        var centre = rect.Center;
        var uvCentre = (tl + br) * 0.5f;
        var pCentre = Vector2.Transform(centre, m);
        Vector2 prevP = default, prevUv = default;
        for (int i = 0; i < n; i++)
        {
            float angle = (start + dir * travel[i]) * (MathF.PI / 180f);
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Dividing by the larger component pushes the point from the circle out to the
            // square's edge: at 45 degrees (0.707, 0.707) becomes (1, 1). Scaling by the half
            // sizes afterwards puts corners on corners even when the rectangle is not square.
            d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            var local = new Vector2(centre.X + d.X * rect.Width * 0.5f, centre.Y + d.Y * rect.Height * 0.5f);
            var uv = new Vector2(tl.X + (br.X - tl.X) * (d.X + 1f) * 0.5f, br.Y + (tl.Y - br.Y) * (d.Y + 1f) * 0.5f);
            var p = Vector2.Transform(local, m);
            // The first point only seeds the fan, so n points give n - 1 triangles around the
            // centre.
            if (i > 0)
            {
                list.AddTriangle(tex, pCentre, prevP, p, uvCentre, prevUv, uv, color);
            }

            prevP = p;
            prevUv = uv;
        }
    }

    private static float Mod360(float a)
    {
        // The remainder keeps the sign of its left operand, so -45 stays -45 and needs 360 added
        // to become 315.
        a %= 360f;
        return a < 0f ? a + 360f : a;
    }

    private static void GetUv(Sprite? sprite, out Vector2 tl, out Vector2 br)
    {
        if (sprite is null)
        {
            tl = Vector2.Zero;
            br = Vector2.One;
            return;
        }

        sprite.GetUv(out tl, out br);
    }
}
