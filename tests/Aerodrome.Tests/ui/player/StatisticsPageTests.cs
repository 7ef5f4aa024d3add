using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The statistics tab as the player panel shows it: every counter's label and value side by side.</summary>
public sealed class StatisticsPageTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Long_labels_beside_large_amounts_shrink_to_fit_and_the_others_keep_the_readable_size(SystemLanguage language)
    {
        using var f = new PlayerPanelsFixture(d =>
        {
            // The fixture's game speaks the language, from before its panels are built.
            LanguageTable.Instance().CurrentLanguage = () => language;
            // The widest values a long game shows beside the longest labels.
            d.AllGold.SetNumber(new BigNumber(987_654, 14));
            d.Statistics.m_goldAway.SetNumber(new BigNumber(876_543, 13));
            d.Statistics.m_planesBoughtGold = 1_234_567;
            d.Statistics.m_planesBoughtDiamond = 12_345; // diamonds and videos are scarce: five digits at most
            d.Statistics.m_planesBoughtVideo = 12_345;
            d.Statistics.m_laps = 123_456_789;
            d.Statistics.m_playSeconds = 3600.0 * 99_999;
        });
        f.Open(GAME_MENU.GAME_USERINFO);
        var panel = f.UserInfo;
        f.Engine.Tap(panel.m_toggleStats!.GameObject.RectTransform!.CanvasRect.Center);
        StatisticsPage page = panel.m_statistics!;
        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.Equal(language == SystemLanguage.ChineseSimplified, page.m_labels.Any(l => l.Content.Any(c => c >= '\u4E00')));

        for (int i = 0; i < page.m_labels.Length; i++)
        {
            var (label, value) = (page.m_labels[i], page.m_values[i]);
            Assert.NotEqual("", label.Content);
            Assert.True(label.PreferredWidth + value.PreferredWidth <= page.m_columnWidth,
                $"{label.Content} ({label.FontSize} pt) runs into {value.Content}");
            Assert.InRange(label.FontSize, page.m_smallestLabelSize, page.m_labelSize);
            // A label shrinks only where its value leaves it too little room.
            if (label.FontSize < page.m_labelSize)
            {
                label.FontSize = page.m_labelSize;
                Assert.True(label.PreferredWidth + value.PreferredWidth > page.m_columnWidth - 10f, label.Content);
            }
        }
    }
}
