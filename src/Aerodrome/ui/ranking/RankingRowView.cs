/*
 * Paints one ranking row from its data. The player's own row on top and the reused rows of the
 * list share this view, so Show sets the back, the place or medal, the name and the gold on each
 * call, and nothing of the row shown before stays visible.
 */
using System.Collections.Immutable;
using System.Globalization;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>The parts of one drawn ranking row, filled from a <see cref="RankingRow"/>.</summary>
public sealed class RankingRowView : Component
{
    // Gold, silver and bronze over the badge picture.
    private static readonly ImmutableArray<Color> MedalTints = [Color.FromHex("#FFD54A"), Color.FromHex("#D6DEE8"), Color.FromHex("#E09A5B")];

    public Image m_back = null!;
    public Text m_place = null!;
    public Image m_medal = null!;
    public Text m_medalPlace = null!;
    public Text m_name = null!;
    public Text m_gold = null!;
    public Sprite? m_rivalBack;
    public Sprite? m_playerBack;

    public void Show(in RankingRow row)
    {
        string place = row.Place.ToString(CultureInfo.InvariantCulture);
        m_back.Sprite = row.IsPlayer ? m_playerBack : m_rivalBack;
        m_medal.GameObject.SetActive(row.HasMedal);
        m_place.GameObject.SetActive(!row.HasMedal);
        if (row.HasMedal)
        {
            // HasMedal holds only for places 1 to 3, so the index stays within 0 to 2: place 2
            // takes the second tint.
            m_medal.Color = MedalTints[row.Place - 1];
            m_medalPlace.SetText(place);
        }
        else
        {
            m_place.SetText(place);
        }

        m_name.SetText(row.Name);
        m_gold.SetText(AmountText.Of(row.Gold));
    }
}
