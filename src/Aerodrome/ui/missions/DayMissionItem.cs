using System.Globalization;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;

namespace Aerodrome.UI;

/// <summary>
/// One row of the mission list: either a section header ("1" daily missions, "2" achievements) or a mission
/// with its reward, text, progress bar and claim button. A claim pays at once; the next regular save keeps it.
/// </summary>
public sealed class DayMissionItem : Component
{
    public const string DailyHeaderId = "1";
    public const string AchievementHeaderId = "2";
    public const string DiamondSprite = "Obtain_diamond_09";
    public const string GoldSprite = "Obtain_coin_08";

    public GameObject m_title = null!;
    public Text m_title_text1 = null!;
    public Text m_title_text2 = null!;
    public GameObject m_item = null!;
    public Image m_icon = null!;
    public Text m_icon_text = null!;
    public Text m_text = null!;
    public Slider m_slider = null!;
    public Text m_slider_text = null!;
    public GameObject m_get = null!;
    public GameObject m_haveget = null!;
    public string m_id = "";

    /// <summary>Looks up the reward pictures in the other-UI sprites.</summary>
    public Func<string, Sprite?> IconSprite { get; set; } =
        static name => ResourcesCenter.Instance?.GetAllOtherUiSprite(name);

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>True when the row is a section header rather than a mission.</summary>
    public bool IsHeader => IsHeaderId(m_id);

    public static bool IsHeaderId(string id) => id is DailyHeaderId or AchievementHeaderId;

    public void SetData(string id)
    {
        m_id = id;
        if (IsHeaderId(id))
        {
            m_title.SetActive(true);
            m_item.SetActive(false);
            string title = TextFormat.Text("mission_title" + id);
            m_title_text1.SetText(title);
            m_title_text2.SetText(title);
            return;
        }

        // A row that showed a header before shows only the mission now.
        m_title.SetActive(false);
        m_item.SetActive(true);
        DayMissionTable.Row row = Row(id);
        GameData data = Data;
        if (row.m_missionRewardType == 2)
        {
            m_icon.Sprite = IconSprite(DiamondSprite);
            m_icon_text.SetText("+ " + row.m_missionRewardValue.ToString(CultureInfo.InvariantCulture));
        }
        else if (row.m_missionRewardType == 1)
        {
            m_icon.Sprite = IconSprite(GoldSprite);
            m_icon_text.SetText("+ " + DataModule.Instance().Amounts.Format(new BigNumber((double)data.PlaneMaxLevel * row.m_missionRewardValue, 0)));
        }

        m_icon.SetNativeSize();

        int progress;
        bool claimed;
        if (row.m_missionType == DayMissionTable.TypeDaily)
        {
            m_text.SetText(Format(row.m_languageid, row.m_missionValue));
            progress = row.m_missionLevel switch
            {
                1 => data.DayMergePlaneCount,
                2 => data.AdsRewardCount,
                _ => 0,
            };
            claimed = DataModule.Instance().CheckDayMission(id);
        }
        else
        {
            claimed = DataModule.Instance().CheckMissionAchievement(id);
            progress = claimed ? 0 : Obtained(data, row.m_missionCondition);
            m_text.SetText(Format(row.m_languageid, row.m_missionValue, row.m_missionCondition));
        }

        if (claimed)
        {
            m_get.SetActive(false);
            m_haveget.SetActive(true);
            m_slider.GameObject.SetActive(false);
        }
        else
        {
            // The bar comes back for a mission claimed yesterday that counts again today.
            m_slider.GameObject.SetActive(true);
            m_get.SetActive(progress >= row.m_missionValue);
            m_haveget.SetActive(false);
        }

        m_slider.Value = row.m_missionValue > 0 ? Math.Min(1f, (float)progress / row.m_missionValue) : 1f;
        // The count goes on past the target (it is what the record keeps), but a done mission reads "60/60".
        int shown = Math.Min(progress, Math.Max(row.m_missionValue, 0));
        m_slider_text.SetText("(" + shown.ToString(CultureInfo.InvariantCulture) + "/"
            + row.m_missionValue.ToString(CultureInfo.InvariantCulture) + ")");
    }

    /// <summary>The claim button: records the mission as claimed and pays its reward.</summary>
    public void OnClick()
    {
        if (IsHeader)
        {
            return;
        }

        DayMissionTable.Row row = Row(m_id);
        GameData data = Data;
        List<string> claimedList = row.m_missionType == DayMissionTable.TypeAchievement
            ? data.MissionAchievementList
            : data.DayMissionList;
        // A second tap on a row that has not been rebuilt yet must not pay again.
        if (claimedList.Contains(m_id))
        {
            return;
        }

        claimedList.Add(m_id);
        var bus = EventCenter.Instance();
        if (row.m_missionRewardType == 2)
        {
            data.EarnDiamonds(row.m_missionRewardValue);
            bus.Call(new DayMissionPanelController.GetDiamondMessage());
        }
        else if (row.m_missionRewardType == 1)
        {
            data.ReceiveGiftGold(new BigNumber().Add((double)data.PlaneMaxLevel * row.m_missionRewardValue));
            bus.Call(new DayMissionPanelController.GetGoldMessage());
        }
    }

    private static DayMissionTable.Row Row(string id) =>
        DayMissionTable.Instance().m_data_dic.TryGetValue(id, out DayMissionTable.Row? row)
            ? row
            : throw new ConfigException("mission \"" + id + "\" is not in the table", DayMissionTable.Instance().TableName);

    private static int Obtained(GameData data, int level)
    {
        List<int> counts = data.GetPlaneCount;
        return level >= 0 && level < counts.Count ? counts[level] : 0;
    }

    private static string Format(string key, params object[] args)
    {
        string format = TextFormat.Text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
