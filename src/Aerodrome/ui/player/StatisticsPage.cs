using System.Collections.Immutable;
using System.Globalization;
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The statistics tab of the player panel: the chart of the last days and the lifetime counters, filled from the
/// record each time the tab shows.
/// </summary>
public sealed class StatisticsPage : Component
{
    /// <summary>The counters in the order they are laid out, each with its label's key.</summary>
    public static readonly ImmutableArray<string> CounterKeys =
    [
        TextKeys.UiStatsGoldEarned, TextKeys.UiStatsGoldAway, TextKeys.UiStatsBoughtGold, TextKeys.UiStatsBoughtDiamond,
        TextKeys.UiStatsBoughtVideo, TextKeys.UiStatsMerges, TextKeys.UiStatsMaxLevel, TextKeys.UiStatsMaxLevelTime,
        TextKeys.UiStatsLaps, TextKeys.UiStatsBoxes, TextKeys.UiStatsVideos, TextKeys.UiStatsDiamondsEarned,
        TextKeys.UiStatsDiamondsSpent, TextKeys.UiStatsPlayTime, TextKeys.UiStatsDays, TextKeys.UiStatsFirstStart,
    ];

    public GoldChart m_chart = null!;
    public Text m_axisHigh = null!;
    public Text m_axisLow = null!;
    public Text m_noData = null!;
    public Text[] m_values = [];

    /// <summary>The counters' labels, beside <see cref="m_values"/>.</summary>
    public Text[] m_labels = [];

    /// <summary>Width of one counter's column: its label and value share it.</summary>
    public float m_columnWidth = 280f;

    public float m_labelSize = 20f;

    /// <summary>The smallest a long label shrinks to beside a wide value.</summary>
    public float m_smallestLabelSize = 15f;

    /// <summary>Fills the chart and the counters from <paramref name="data"/> at <paramref name="now"/>.</summary>
    public void Fill(GameData data, DateTime now, long nowMilliseconds)
    {
        PlayerStatistics st = data.m_statistics;
        m_chart.History = st.m_history;
        m_chart.EndMinute = (int)Math.Clamp(nowMilliseconds / 60000, 0, int.MaxValue);
        m_chart.FitAxis();
        m_axisHigh.SetText(AmountText.Of(GoldSample.Amount(m_chart.AxisHigh)));
        m_axisLow.SetText(AmountText.Of(GoldSample.Amount(m_chart.AxisLow)));
        m_noData.GameObject.SetActive(st.m_history.Count == 0);

        string[] values = Values(data, now);
        for (int i = 0; i < m_values.Length && i < values.Length; i++)
        {
            m_values[i].SetText(values[i]);
            if (i < m_labels.Length)
            {
                FitLabel(m_labels[i], m_values[i]);
            }
        }
    }

    /// <summary>
    /// Shrinks a label (down to <see cref="m_smallestLabelSize"/>) that would run into its value, so the long
    /// labels of either language stay whole beside large amounts while the others keep the readable size.
    /// </summary>
    public void FitLabel(Text label, Text value)
    {
        const float Gap = 10f;
        label.FontSize = m_labelSize;
        float room = m_columnWidth - value.PreferredWidth - Gap;
        float width = label.PreferredWidth;
        if (width > room && width > 0f)
        {
            label.FontSize = Math.Max(m_smallestLabelSize, MathF.Floor(m_labelSize * room / width));
        }
    }

    /// <summary>The counters' texts, in the order of <see cref="CounterKeys"/>.</summary>
    public static string[] Values(GameData data, DateTime now)
    {
        PlayerStatistics st = data.m_statistics;
        return
        [
            AmountText.Of(data.AllGold),
            AmountText.Of(st.m_goldAway),
            Count(st.m_planesBoughtGold),
            Count(st.m_planesBoughtDiamond),
            Count(st.m_planesBoughtVideo),
            Count(st.m_merges),
            Count(data.PlaneMaxLevel),
            Date(st.m_maxLevelTime),
            Count(st.m_laps),
            Count(st.m_boxesOpened),
            Count(st.m_videosWatched),
            Count(st.m_diamondsEarned),
            Count(st.m_diamondsSpent),
            Duration(st.m_playSeconds),
            Count(st.m_daysPlayed),
            Date(st.m_firstStart),
        ];
    }

    private static string Count(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    private static string Date(DateTime value) =>
        value == DateTime.MinValue ? TextFormat.Text(TextKeys.UiStatsUnknown) : value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Hours and minutes ("12h 05m"); under an hour, minutes and seconds.</summary>
    public static string Duration(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        return whole >= 3600
            ? (whole / 3600).ToString("#,0", CultureInfo.InvariantCulture) + "h " + (whole / 60 % 60).ToString("00", CultureInfo.InvariantCulture) + "m"
            : (whole / 60).ToString(CultureInfo.InvariantCulture) + "m " + (whole % 60).ToString("00", CultureInfo.InvariantCulture) + "s";
    }
}
