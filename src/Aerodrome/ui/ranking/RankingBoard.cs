using Aerodrome.Data;

namespace Aerodrome.UI;

/// <summary>
/// The rows the ranking board shows, read from the player record as it stands: the rivals in their sorted order
/// with the player's row at the player's place among them. A place beyond the rivals (the record keeps a made-up
/// place above 200 while the player trails all of them) puts the player's row after the last rival, with that
/// place. Only reads: the places and the rivals move by the ranking's own rules.
/// </summary>
public static class RankingBoard
{
    /// <summary>Fills <paramref name="rows"/> (emptied first) and returns the index of the player's row.</summary>
    public static int Fill(GameData data, List<RankingRow> rows)
    {
        rows.Clear();
        List<PlayerInfo> rivals = data.PlayerInfoList;
        int place = data.Ranking;
        // Rivals before the player's place keep their positions; those after it are one place further down.
        int playerIndex = place >= 1 && place <= rivals.Count ? place - 1 : rivals.Count;
        for (int i = 0; i < rivals.Count; i++)
        {
            if (i == playerIndex)
            {
                rows.Add(PlayerRow(data));
            }

            rows.Add(new RankingRow(i < playerIndex ? i + 1 : i + 2, rivals[i].m_name, rivals[i].m_number, false));
        }

        if (playerIndex == rivals.Count)
        {
            rows.Add(PlayerRow(data));
        }

        return playerIndex;
    }

    /// <summary>The gold of the last rival when the player is placed beyond every rival; else null.</summary>
    public static BigNumber? LastRivalGoldWhenBeyond(GameData data)
    {
        List<PlayerInfo> rivals = data.PlayerInfoList;
        return rivals.Count > 0 && (data.Ranking < 1 || data.Ranking > rivals.Count) ? rivals[^1].m_number : null;
    }

    private static RankingRow PlayerRow(GameData data) =>
        new(data.Ranking, data.UserName ?? "", data.AllGold, true);
}
