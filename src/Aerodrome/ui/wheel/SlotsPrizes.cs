using System.Globalization;
using Aerodrome.Config;

namespace Aerodrome.UI;

/// <summary>
/// What each kind of wheel prize looks like: the other-UI icon and the text of the reward notice, and the short
/// label under its icon on the wheel. Kinds other than 2 to 5 are no prize.
/// </summary>
public static class SlotsPrizes
{
    public const string BoxIcon = "Obtain_box_07";
    public const string SpeedIcon = "Obtain_rocket_04";
    public const string GoldUpIcon = "Obtain_coin_01";
    public const string DiamondIcon = "Obtain_diamond_09";

    /// <summary>Gift boxes won on the wheel.</summary>
    public const int BoxCount = 4;

    /// <summary>The notice icon of a prize kind, or null when the kind gives nothing.</summary>
    public static string? Icon(int type) => type switch
    {
        SlotsTable.TypeFourBoxes => BoxIcon,
        SlotsTable.TypeSpeedUp => SpeedIcon,
        SlotsTable.TypeGoldUp => GoldUpIcon,
        SlotsTable.TypeDiamonds => DiamondIcon,
        _ => null,
    };

    /// <summary>The reward notice's text for a row.</summary>
    public static string NoticeText(SlotsTable.Row row) => row.m_type switch
    {
        SlotsTable.TypeFourBoxes => Times(BoxCount),
        SlotsTable.TypeSpeedUp => TextFormat.Text(TextKeys.SlotsSpeedup),
        SlotsTable.TypeGoldUp => TextFormat.Text(TextKeys.SlotsGoldup),
        SlotsTable.TypeDiamonds => Times(row.m_num),
        _ => "",
    };

    /// <summary>
    /// The label under a segment's icon: the count, or the boost's length in the language's unit of seconds
    /// (the same unit the rest of the game writes).
    /// </summary>
    public static string WheelLabel(SlotsTable.Row row, float speedSeconds) => row.m_type switch
    {
        SlotsTable.TypeFourBoxes => Times(BoxCount),
        SlotsTable.TypeSpeedUp => Seconds(speedSeconds),
        SlotsTable.TypeGoldUp => Seconds(row.m_num),
        SlotsTable.TypeDiamonds => Times(row.m_num),
        _ => "",
    };

    private static string Times(double count) => "x" + count.ToString(CultureInfo.InvariantCulture);

    private static string Seconds(double seconds) =>
        TextFormat.Format(TextKeys.UiTimeSeconds, seconds.ToString(CultureInfo.InvariantCulture));
}
