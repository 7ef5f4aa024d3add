using Aerodrome.Config;

namespace Aerodrome.Data;

/// <summary>
/// Where the player stands with the daily reward, the daily missions and the achievements: what has been
/// claimed, what is offered now and how many claims the missions button's badge counts.
/// </summary>
public sealed class DailyProgress
{
    private readonly GameData m_data;
    private readonly Func<DataTables> m_tables;

    public DailyProgress(GameData data, Func<DataTables> tables)
    {
        m_data = data;
        m_tables = tables;
    }

    public void SetDayReward(int index) => m_data.DayRewardList.Add(index);

    /// <summary>The first day of the cycle up to today not yet claimed (a missed day stays claimable), or −1.</summary>
    public int CheckDayReward()
    {
        for (int i = 0; i <= m_data.DayRewardCount; i++)
        {
            if (!m_data.DayRewardList.Contains(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The daily mission has been claimed today.</summary>
    public bool CheckDayMission(string id) => m_data.DayMissionList.Contains(id);

    /// <summary>The achievement has been claimed (ever).</summary>
    public bool CheckMissionAchievement(string id) => m_data.MissionAchievementList.Contains(id);

    /// <summary>
    /// The achievements offered now: walking the rows in order, of each tier reached (plane level high enough) the
    /// first unclaimed one, tiers starting at 3 and each offer raising the tier needed for the next.
    /// </summary>
    public List<string> GetMissionAchievement()
    {
        var result = new List<string>();
        int threshold = 3;
        foreach (DayMissionTable.Row row in m_tables().DayMission.m_data)
        {
            if (row.m_missionType != DayMissionTable.TypeAchievement || row.m_level > m_data.PlaneMaxLevel)
            {
                continue;
            }

            if (row.m_missionLevel < threshold)
            {
                continue;
            }

            threshold = row.m_missionLevel;
            if (CheckMissionAchievement(row.m_missionId))
            {
                continue;
            }

            result.Add(row.m_missionId);
            threshold = row.m_missionLevel + 1;
        }

        return result;
    }

    /// <summary>How many missions and achievements can be claimed now (the badge of the missions button).</summary>
    public int CheckDayMissionReceiveCount()
    {
        var ids = new List<string>(DayMissionTable.RequiredMissionIds);
        foreach (string id in GetMissionAchievement())
        {
            if (!ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        DayMissionTable missions = m_tables().DayMission;
        int count = 0;
        foreach (string id in ids)
        {
            DayMissionTable.Row row = missions.m_data_dic.TryGetValue(id, out DayMissionTable.Row? found)
                ? found
                : throw new ConfigException("mission \"" + id + "\" is not in the table", missions.TableName);
            if (row.m_missionType == DayMissionTable.TypeDaily)
            {
                int? counter = row.m_missionLevel switch
                {
                    1 => m_data.DayMergePlaneCount,
                    2 => m_data.AdsRewardCount,
                    _ => null,
                };
                if (counter >= row.m_missionValue && !CheckDayMission(id))
                {
                    count++;
                }
            }
            else if (row.m_missionType == DayMissionTable.TypeAchievement)
            {
                if (CheckMissionAchievement(id))
                {
                    continue;
                }

                List<int> obtained = m_data.GetPlaneCount;
                int condition = row.m_missionCondition;
                if ((uint)condition < (uint)obtained.Count && obtained[condition] >= row.m_missionValue)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
