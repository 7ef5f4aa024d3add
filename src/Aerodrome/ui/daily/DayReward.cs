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
/// One day of the login calendar: its title, reward picture and text, and a claim button that is locked for
/// the days still to come and replaced by the claimed mark once the day has been paid.
/// </summary>
public sealed partial class DayReward : Component
{
    public int m_index;
    public Text m_title = null!;
    public Text m_text = null!;
    public Image m_icon = null!;
    public Button m_buttonButton = null!;
    public Image m_buttonImg = null!;
    public Text m_button_text = null!;
    public GameObject m_lock = null!;
    public GameObject m_button_obj = null!;
    public GameObject m_text_haveClick = null!;

    /// <summary>Holds the sprite of the claimable button face.</summary>
    public Image m_buttonImg_1 = null!;

    /// <summary>Holds the sprite of the locked button face.</summary>
    public Image m_buttonImg_2 = null!;

    /// <summary>Looks up the reward pictures in the other-UI sprites.</summary>
    public Func<string, Sprite?> IconSprite { get; set; } =
        static name => ResourcesCenter.Instance?.GetAllOtherUiSprite(name);

    private static GameData Data => DataModule.Instance().Game_data();

    protected override void Start() => m_buttonButton.OnClick.AddListener(OnClick);

    /// <summary>The cell's button: asks the panel to pay this day.</summary>
    public void OnClick() => EventCenter.Instance().Call(new DayRewardMessage { m_index = m_index });

    public void SetIndex(int index)
    {
        m_index = index;
        UpdateData();
    }

    /// <summary>Shows the day as claimable, then locks it when it is still to come, or marks it claimed.</summary>
    public void UpdateData()
    {
        m_button_obj.SetActive(true);
        m_text_haveClick.SetActive(false);
        m_lock.SetActive(false);
        m_button_text.GameObject.SetActive(true);
        m_buttonButton.Interactable = true;
        m_buttonImg.Sprite = m_buttonImg_1.Sprite;

        DayRewardTable.Row row = DayRewardTable.Instance().m_data[m_index];
        m_title.SetText(TextFormat.Text(row.m_languageTitle));
        m_icon.Sprite = IconSprite(row.m_icon);
        m_icon.SetNativeSize();
        m_text.SetText(TextFormat.Format(row.m_language, row.m_num.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        GameData data = Data;
        if (m_index > data.DayRewardCount)
        {
            m_buttonButton.Interactable = false;
            m_lock.SetActive(true);
            m_button_text.GameObject.SetActive(false);
            m_buttonImg.Sprite = m_buttonImg_2.Sprite;
        }

        if (data.DayRewardList.Contains(m_index))
        {
            m_button_obj.SetActive(false);
            m_text_haveClick.SetActive(true);
        }
    }
}
