/*
 * Builds the node tree of the statistics tab and hands its chart, axis texts, labels and values to
 * a StatisticsPage component. Only fixed captions get their text here; the axis amounts and
 * counter values stay empty until StatisticsPage.Fill writes them. The counters follow the order
 * of StatisticsPage.CounterKeys, and Fill pairs them with its values by index, so that order ties
 * the two classes together.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>Lays out the statistics tab: the chart with its legend and axis labels over two columns of counters.</summary>
public static class StatisticsPageBuilder
{
    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    public static StatisticsPage Build(UiBuilder ui, Transform pages)
    {
        var go = UiBuilder.Fill(pages, "Statistics");
        var page = go.AddComponent<StatisticsPage>();
        var p = go.Transform;

        Dark(UiBuilder.KeyLabel(p, "ChartTitle", TextKeys.UiStatsChart, 22, Top, new Vector2(0, -26), new Vector2(540, 34)));
        // The chart is kept low so the counters below it can be read at the smallest window.
        var chartNode = UiBuilder.Node(p, "Chart", Top, new Vector2(40, -134), new Vector2(460, 150));
        page.m_chart = chartNode.AddComponent<GoldChart>();
        page.m_chart.m_ink = ui.Sprite("backdrop");
        page.m_chart.RaycastTarget = false;
        page.m_axisHigh = Dark(UiBuilder.Label(p, "AxisHigh", "", 18, Top, new Vector2(-240, -62), new Vector2(90, 26), TextAnchor.MiddleRight));
        page.m_axisLow = Dark(UiBuilder.Label(p, "AxisLow", "", 18, Top, new Vector2(-240, -202), new Vector2(90, 26), TextAnchor.MiddleRight));
        Dark(UiBuilder.Label(p, "AxisStart", "-7d", 18, Top, new Vector2(-190, -224), new Vector2(80, 24)));
        Dark(UiBuilder.Label(p, "AxisEnd", "0", 18, Top, new Vector2(270, -224), new Vector2(40, 24)));
        Legend(ui, p, TextKeys.UiStatsIncome, GoldChart.IncomeColor, -150);
        Legend(ui, p, TextKeys.UiStatsTotal, GoldChart.TotalColor, 110);
        // Sits at the chart's own centre; Fill shows it only while the history is empty.
        page.m_noData = Dark(UiBuilder.KeyLabel(p, "NoData", TextKeys.UiStatsNoData, 22, Top, new Vector2(40, -134), new Vector2(440, 34)));

        var values = new Text[StatisticsPage.CounterKeys.Length];
        var labels = new Text[values.Length];
        // Rounds up, so an odd count puts the extra counter on the left: 16 keys give 8 and 8, 15
        // would give 8 and 7.
        int half = (values.Length + 1) / 2;
        // Read from the page because FitLabel measures with the same width; changing the field
        // after Build would not move these nodes.
        float column = page.m_columnWidth;
        for (int i = 0; i < values.Length; i++)
        {
            float x = i < half ? -145 : 145;
            // Counter 0 is at -284 and counter 7 at -550; counter 8 starts the right column at
            // -284 again.
            float y = -284 - (i % half) * 38;
            // The label starts at the column's left edge and the value ends at its right edge.
            var label = UiBuilder.KeyLabel(p, "Label" + i, StatisticsPage.CounterKeys[i], page.m_labelSize, Top,
                new Vector2(x - column / 2f + 120, y), new Vector2(240, 34), TextAnchor.MiddleLeft);
            Dark(label);
            label.Bold = false;
            labels[i] = label;
            // In the left column the label box runs from -285 to -45 and the value box from -145
            // to -5. They overlap by 100, and FitLabel shrinks a label whose text would reach its
            // value.
            values[i] = UiBuilder.Label(p, "Value" + i, "", page.m_labelSize, Top, new Vector2(x + column / 2f - 70, y),
                new Vector2(140, 34), TextAnchor.MiddleRight);
            values[i].Color = Color.FromHex("#C27C0E");
            values[i].OutlineWidth = 0;
            values[i].ShadowOffset = Vector2.Zero;
        }

        page.m_labels = labels;
        page.m_values = values;
        return page;
    }

    /// <summary>
    /// The swatch ends 6 left of x and the text starts 4 right of it, a gap of 10. The key is also
    /// part of the node names, which keeps the two entries apart.
    /// </summary>
    private static void Legend(UiBuilder ui, Transform page, string key, Color color, float x)
    {
        var swatch = ui.Image(page, "Swatch" + key, "backdrop", Top, new Vector2(x - 20, -250), new Vector2(28, 10));
        swatch.Color = color;
        swatch.PreserveAspect = false;
        Dark(UiBuilder.KeyLabel(page, "Legend" + key, key, 18, Top, new Vector2(x + 84, -250), new Vector2(160, 26), TextAnchor.MiddleLeft));
    }

    /// <summary>
    /// Changes the text in place and returns the same object, so a call can wrap the creation of a
    /// label.
    /// </summary>
    private static Text Dark(Text text)
    {
        text.Color = Ink;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
        return text;
    }
}
