using System.Globalization;
using Aerodrome.Engine.Core;

namespace Aerodrome.Data;

/// <summary>
/// The ranking against generated rivals: making the 200 rivals, moving everyone on after time away and placing
/// the player among them by all gold ever earned.
/// </summary>
public sealed class PlayerRanking
{
    public const string RivalNamePrefix = "captain_";

    private readonly GameData m_data;
    private readonly IRandomSource m_random;

    public PlayerRanking(GameData data, IRandomSource random)
    {
        m_data = data;
        m_random = random;
    }

    /// <summary>Generates the 200 rivals of the ranking (appending) and a starting place far below them.</summary>
    public void InitPlayerRank() => InitPlayerRank(m_data);

    /// <summary>The same for a record being loaded, which is not yet the player's record.</summary>
    public void InitPlayerRank(GameData data)
    {
        data.Ranking = 10000 + m_random.Range(100, 1000);
        int a = 10000;
        for (int i = 0; i < 190; i++)
        {
            int id = m_random.Range(a, a + 200);
            int mantissa = m_random.Range(2000, 99999);
            int unit = m_random.Range(5, 11);
            data.PlayerInfoList.Add(Rival(id, new BigNumber(mantissa, unit)));
            a += 201;
        }

        int b = 40000;
        for (int i = 0; i < 10; i++)
        {
            int id = m_random.Range(b, b + 2000);
            int mantissa = m_random.Range(2000, 99999);
            data.PlayerInfoList.Add(Rival(id, new BigNumber(mantissa, 10)));
            b += 5000;
        }
    }

    /// <summary>
    /// Moves the ranking after <paramref name="time"/> seconds away: the player climbs when gold was earned, every
    /// rival earns in proportion to the time, then the list is sorted.
    /// </summary>
    /// <param name="number">Gold earned while away.</param>
    /// <param name="unit">How much the unit index of the total gold grew when that gold was added.</param>
    public void PlayerRankRun(long time, BigNumber number, int unit)
    {
        bool moves = time >= 601
            ? number.m_number > 0 || unit > 0 || number.m_units >= 1
            : time <= 600 && unit >= 1;
        if (moves)
        {
            int c = m_random.Range(-5, 20);
            m_data.Ranking = m_data.Ranking - 50 * unit - c;
        }

        if (time > 0)
        {
            foreach (PlayerInfo rival in m_data.PlayerInfoList)
            {
                float mantissa = m_random.Range(10f, 200f);
                int units = m_random.Range(2, 4);
                BigNumber earned = new BigNumber(mantissa, units).Times((double)time);
                rival.m_number.Add(earned);
            }
        }

        SortRanking();
    }

    /// <summary>
    /// Sorts the rivals by descending gold and places the player just above the first rival beaten; a player below
    /// everyone who had somehow climbed into the top 200 is put back to a place from 210 to 249.
    /// </summary>
    public void SortRanking()
    {
        List<PlayerInfo> rivals = m_data.PlayerInfoList;
        rivals.Sort(ComparePlayerByGold);
        int p = CheckSelfInRanking();
        if (p >= 0)
        {
            m_data.Ranking = p + 1;
            return;
        }

        if (rivals.Count > 0 && rivals[^1].m_number.IsBiggerThanNew(m_data.AllGold) && m_data.Ranking < 200)
        {
            m_data.Ranking = m_random.Range(210, 250);
        }
    }

    /// <summary>The position of the first rival the player's total gold beats, or −1.</summary>
    public int CheckSelfInRanking()
    {
        List<PlayerInfo> rivals = m_data.PlayerInfoList;
        for (int i = 0; i < rivals.Count; i++)
        {
            if (!rivals[i].m_number.IsBiggerThanNew(m_data.AllGold))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Descending order of gold: positive when <paramref name="x"/> goes after <paramref name="y"/>. Equal amounts
    /// compare as 0, so the comparison stays consistent and the sort can never fail on ties.
    /// </summary>
    public static int ComparePlayerByGold(PlayerInfo x, PlayerInfo y)
    {
        bool yAtLeastX = y.m_number.IsBiggerThanNew(x.m_number);
        bool xAtLeastY = x.m_number.IsBiggerThanNew(y.m_number);
        return yAtLeastX == xAtLeastY ? 0 : yAtLeastX ? 1 : -1;
    }

    private static PlayerInfo Rival(int id, BigNumber amount) =>
        new() { m_name = RivalNamePrefix + id.ToString(CultureInfo.InvariantCulture), m_number = amount };
}
