using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>The main screen's way to the ranking board: its button, shown from a plane level on, and the L key.</summary>
public sealed partial class MainPanelController
{
    /// <summary>Highest plane level from which the ranking board's button shows (after the daily reward's 3).</summary>
    public const int RankingLevel = 5;

    public GameObject m_rankingButton = null!;

    private Action<char>? m_rankingKey;

    private bool RankingShown => Data.MainGuideDone && Data.PlaneMaxLevel >= RankingLevel;

    public void OnClickRanking()
    {
        Shell.ReportPlay("click", "ranking");
        AudioManager.Instance?.PlaySound(AudioManager.Item.ButtonPress, false);
        Shell.OpenMenu(GAME_MENU.GAME_RANKING, null);
    }

    private void WatchRankingKey()
    {
        m_rankingKey = OnCharTyped;
        Runtime.Input.CharTyped += m_rankingKey;
    }

    protected override void OnDestroy()
    {
        if (m_rankingKey is not null)
        {
            Runtime.Input.CharTyped -= m_rankingKey;
        }

        base.OnDestroy();
    }

    /// <summary>L opens the board from the main screen once its button is shown; a panel in front keeps the key.</summary>
    private void OnCharTyped(char c)
    {
        if ((c == 'l' || c == 'L') && RankingShown && Shell.IsInGameMainMenu)
        {
            OnClickRanking();
        }
    }
}
