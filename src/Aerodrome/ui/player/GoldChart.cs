using System.Numerics;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The statistics chart: income per second and total gold over the last days of play, on one base-10 logarithmic
/// axis (gold spans hundreds of orders of magnitude), as two lines drawn with quads cut from a flat patch of a UI
/// sprite. A step of more than two minutes between samples is time away, and the lines break there. At most
/// <see cref="MostPoints"/> points per line are drawn, however many samples there are.
/// </summary>
public sealed class GoldChart : Graphic
{
    public const int MostPoints = 400;

    /// <summary>Minutes between two samples beyond which the game was not running.</summary>
    public const int GapMinutes = 2;

    public static readonly Color IncomeColor = Color.FromHex("#3FA9F5");
    public static readonly Color TotalColor = Color.FromHex("#F5A623");
    private static readonly Color AxisColor = Color.FromHex("#9AA7C0");

    /// <summary>The picture whose centre texel gives the lines their (tinted) colour.</summary>
    public Sprite? m_ink;

    public float m_lineWidth = 4f;

    /// <summary>The samples to draw.</summary>
    public GoldHistory? History { get; set; }

    /// <summary>The minute at the right edge (now); the left edge is the kept days before it.</summary>
    public int EndMinute { get; set; }

    /// <summary>The lowest and highest logarithm on the axis, whole multiples of 3 around the samples.</summary>
    public float AxisLow { get; private set; }

    public float AxisHigh { get; private set; } = 3f;

    /// <summary>Fits the axis to the samples; call after the history or the end changed.</summary>
    public void FitAxis()
    {
        float low = float.MaxValue;
        float high = 0f;
        if (History != null)
        {
            foreach (GoldSample s in History.Samples)
            {
                low = Math.Min(low, Math.Min(s.IncomeLog10, s.TotalLog10));
                high = Math.Max(high, Math.Max(s.IncomeLog10, s.TotalLog10));
            }
        }

        if (low == float.MaxValue)
        {
            low = 0f;
        }

        AxisLow = MathF.Floor(low / 3f) * 3f;
        AxisHigh = Math.Max(AxisLow + 3f, MathF.Ceiling(high / 3f) * 3f);
    }

    public override void Render(DrawList list, in Matrix3x2 localToTarget, float alpha)
    {
        Rect rect = RectTransform.Rect;
        Texture? texture = m_ink?.Texture;
        Vector2 uv = Vector2.Zero;
        if (m_ink != null)
        {
            m_ink.GetUv(out Vector2 topLeft, out Vector2 bottomRight);
            uv = (topLeft + bottomRight) / 2f;
        }

        // Axes: the base line and the left edge.
        Line(list, localToTarget, texture, uv, new Vector2(rect.XMin, rect.YMin), new Vector2(rect.XMax, rect.YMin), 2f, Fade(AxisColor, alpha));
        Line(list, localToTarget, texture, uv, new Vector2(rect.XMin, rect.YMin), new Vector2(rect.XMin, rect.YMax), 2f, Fade(AxisColor, alpha));
        if (History == null || History.Count == 0)
        {
            return;
        }

        DrawSeries(list, localToTarget, texture, uv, rect, income: true, Fade(IncomeColor, alpha));
        DrawSeries(list, localToTarget, texture, uv, rect, income: false, Fade(TotalColor, alpha));
    }

    /// <summary>Where a sample lands in the chart's rectangle (y up).</summary>
    public Vector2 Point(Rect rect, int minute, float log10)
    {
        float start = EndMinute - GoldHistory.MinutesKept;
        float x = rect.XMin + rect.Width * Math.Clamp((minute - start) / GoldHistory.MinutesKept, 0f, 1f);
        float y = rect.YMin + rect.Height * Math.Clamp((log10 - AxisLow) / (AxisHigh - AxisLow), 0f, 1f);
        return new Vector2(x, y);
    }

    private void DrawSeries(DrawList list, in Matrix3x2 m, Texture? texture, Vector2 uv, Rect rect, bool income, Color color)
    {
        GoldHistory history = History!;
        int step = Math.Max(1, (history.Count + MostPoints - 1) / MostPoints);
        int previousMinute = 0;
        Vector2 previous = default;
        bool hasPrevious = false;
        for (int i = 0; i < history.Count; i += step)
        {
            // The last sample is always drawn, so the line reaches the latest value.
            GoldSample s = history[Math.Min(i + step - 1, history.Count - 1)];
            Vector2 p = Point(rect, s.Minute, income ? s.IncomeLog10 : s.TotalLog10);
            bool joined = hasPrevious && s.Minute - previousMinute <= GapMinutes * step;
            if (joined)
            {
                Line(list, m, texture, uv, previous, p, m_lineWidth, color);
            }
            else
            {
                // A lone point after a gap shows as a short dash.
                Line(list, m, texture, uv, p - new Vector2(m_lineWidth / 2f, 0f), p + new Vector2(m_lineWidth / 2f, 0f), m_lineWidth, color);
            }

            previous = p;
            previousMinute = s.Minute;
            hasPrevious = true;
        }
    }

    private static void Line(DrawList list, in Matrix3x2 m, Texture? texture, Vector2 uv, Vector2 a, Vector2 b, float width, Color color)
    {
        Vector2 along = b - a;
        float length = along.Length();
        if (length <= 0f)
        {
            return;
        }

        Vector2 n = new Vector2(-along.Y, along.X) / length * (width / 2f);
        list.AddQuad(new QuadCommand
        {
            Texture = texture,
            P0 = Vector2.Transform(a + n, m),
            P1 = Vector2.Transform(b + n, m),
            P2 = Vector2.Transform(b - n, m),
            P3 = Vector2.Transform(a - n, m),
            Uv0 = uv,
            Uv1 = uv,
            Uv2 = uv,
            Uv3 = uv,
            Color = color,
        });
    }
}
