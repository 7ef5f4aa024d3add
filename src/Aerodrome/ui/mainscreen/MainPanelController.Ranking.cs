using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>The main screen's way to the ranking board: its button, shown from a plane level on (the board's L key presses it).</summary>
public sealed partial class MainPanelController
{
    /// <summary>Highest plane level from which the ranking board's button shows (after the daily reward's 3).</summary>
    public const int RankingLevel = 5;

    public GameObject m_rankingButton = null!;

    private bool RankingShown => Data.MainGuideDone && Data.PlaneMaxLevel >= RankingLevel;

    public void OnClickRanking()
    {
        Shell.ReportPlay("click", "ranking");
        AudioManager.Instance?.PlaySound(AudioManager.Item.ButtonPress, false);
        Shell.OpenMenu(GAME_MENU.GAME_RANKING, null);
    }
}
