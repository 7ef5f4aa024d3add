using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// Writes a player's save file with the game's own record and save writer, for launching the game into a
/// prepared state: a finished first guide, a highest plane level with planes of the levels below it on the board
/// and some of them flying, and a last save a given time ago (the game then counts that time as time away).
/// </summary>
internal static class SaveFileMaker
{
    /// <param name="goldOverPrice">The gold as a multiple of the quick-buy plane's price.</param>
    /// <param name="guideUfo">0 leaves the UFO guide pending (its first UFO comes after 10 s and waits for the tap).</param>
    /// <param name="fillBoard">Fills every slot of the user level with planes, so gift boxes wait in the record.</param>
    /// <param name="adjust">Last changes to the record before it is saved.</param>
    public static void Write(string dataDir, int planeMaxLevel, TimeSpan away, int flying = 0, int diamonds = 30,
        double goldOverPrice = 3, int guideUfo = 1, bool fillBoard = false, Action<GameData>? adjust = null)
    {
        ShippedGame.Use(() =>
        {
            var module = new DataModule(new DataModuleOptions
            {
                DataFolder = dataDir,
                Clock = new ShiftedClock(-away),
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            module.Load();
            var data = module.Game_data();
            data.Guide = 7;
            data.GuideSpeed = 1;
            data.GuideUfo = guideUfo;
            data.GuideSlots = 1;
            data.GuideDayReward = 1;
            data.UserName = "Captain Ada";
            data.PlaneMaxLevel = planeMaxLevel;
            data.UserLevel = Math.Max(1, planeMaxLevel / 2 + 1);
            data.UserLevelExp = UserLevelTable.Instance().m_data[data.UserLevel - 1].m_lvUpExp / 3;
            data.Diamond = diamonds;
            int quickBuy = PlaneLevelTable.Instance().m_data[planeMaxLevel - 1].m_mainBuyLv;
            data.Gold.SetNumber(module.GetPlanePrice(quickBuy)).Times(goldOverPrice);
            data.AllGold.SetNumber(data.Gold).Times(4);
            data.AllPlaneList.Clear();
            int slot = 0;
            for (int level = Math.Max(1, planeMaxLevel - 3); level <= planeMaxLevel; level++)
            {
                data.AllPlaneList.Add(new SavePlane { m_level = level, m_airportId = slot, m_state = slot < flying ? 1 : 0 });
                slot++;
            }

            int slots = UserLevelTable.Instance().m_data[data.UserLevel - 1].m_max;
            for (; fillBoard && slot < slots; slot++)
            {
                data.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = slot, m_state = 0 });
            }

            adjust?.Invoke(data);
            data.Save();
        });
    }

    /// <summary>The real clock moved by a fixed amount.</summary>
    private sealed class ShiftedClock(TimeSpan shift) : IWallClock
    {
        private readonly SystemWallClock _real = new();

        public DateTime LocalNow => _real.LocalNow + shift;

        public long UnixMilliseconds => _real.UnixMilliseconds + (long)shift.TotalMilliseconds;
    }
}
