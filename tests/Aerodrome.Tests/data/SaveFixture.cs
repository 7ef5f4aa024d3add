using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

/// <summary>A save file in a fresh folder, with a fixed clock, scripted draws and a small stand-in for the tables.</summary>
internal sealed class SaveFixture : IDisposable
{
    public SaveFixture(DateTime? now = null, byte[]? key = null)
    {
        Folder = new TestFolder();
        Clock = new FixedClock(now ?? new DateTime(2025, 3, 14, 15, 9, 26, 535));
        Files = new FileManager(Folder.Path);
        File = new GameDataFile(Files, key ?? SaveKeySetting.BuildDefault, Clock, Random, Host);
    }

    public TestFolder Folder { get; }
    public FixedClock Clock { get; }
    public ScriptedRandom Random { get; } = new();
    public StubHost Host { get; } = new();
    public FileManager Files { get; }
    public GameDataFile File { get; }

    public GameData NewRecord() => new(File);

    public byte[] Bytes(string name) => System.IO.File.ReadAllBytes(Folder.File(name));

    public void Dispose() => Folder.Dispose();

    /// <summary>Five plane levels, a seven-day reward cycle, English, and a ranking of two fixed rivals.</summary>
    internal sealed class StubHost : IGameDataHost
    {
        public int PlaneLevelCount { get; set; } = 5;
        public int DayRewardDays { get; set; } = 7;
        public Aerodrome.Config.SystemLanguage SystemLanguage { get; set; } = Aerodrome.Config.SystemLanguage.English;
        public int RankingsGenerated { get; private set; }

        /// <summary>Wide ranges by default, so records filled with any plausible values load as they are.</summary>
        public SaveLimits Limits { get; set; } = new()
        {
            PlaneLevels = 60,
            UserLevels = 100,
            GoldUpLevels = 10,
            DiscountLevels = 10,
            DayRewardDays = 7,
        };

        public void InitPlayerRank(GameData data)
        {
            RankingsGenerated++;
            data.m_ranking = 10500;
            data.m_PlayerInfoList.Add(new PlayerInfo { name = "captain_10001", m_number = new BigNumber(5000, 6) });
            data.m_PlayerInfoList.Add(new PlayerInfo { name = "captain_40002", m_number = new BigNumber(9000, 10) });
        }
    }
}
