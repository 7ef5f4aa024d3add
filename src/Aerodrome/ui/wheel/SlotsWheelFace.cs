using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// The prizes painted on the wheel: for each of the six segments the icon and amount of the slot-table row of the
/// same position. Filled when the panel starts, once the configuration is loaded; a segment whose row is missing
/// or gives nothing stays blank.
/// </summary>
public sealed class SlotsWheelFace : Component
{
    public Image[] m_icons = [];
    public Text[] m_amounts = [];

    /// <summary>Looks up a sprite of the other-UI atlas by name.</summary>
    public Func<string, Sprite?> OtherUiSprite { get; set; } = static _ => null;

    protected override void Start() => Fill();

    public void Fill()
    {
        List<SlotsTable.Row> rows = SlotsTable.Instance().m_data;
        float speedSeconds = DataModule.Instance().m_goldSpeedTime;
        for (int i = 0; i < m_icons.Length; i++)
        {
            string? icon = i < rows.Count ? SlotsPrizes.Icon(rows[i].m_type) : null;
            m_icons[i].GameObject.SetActive(icon is not null);
            m_amounts[i].GameObject.SetActive(icon is not null);
            if (icon is null)
            {
                continue;
            }

            m_icons[i].Sprite = OtherUiSprite(icon);
            m_amounts[i].SetText(SlotsPrizes.WheelLabel(rows[i], speedSeconds));
        }
    }
}
