using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

/// <summary>
/// Saves make their text on the caller's thread and write the disk in the background: in order, never two
/// writes of the files at once, the newest save last on disk, a failure logged and retried at the next save,
/// and a synchronous save that says whether it reached the disk.
/// </summary>
public class BackgroundSaveTests
{
    private sealed class Setup : IDisposable
    {
        private int _open;

        public Setup()
        {
            Fixture = new SaveFixture();
            File = new GameDataFile(Fixture.Files, SaveKeyChoice.BuildOnly(SaveKeySetting.BuildDefault), Fixture.Clock,
                Fixture.Random, Fixture.Host, new FileNoticeQueue(), backgroundWrites: true);
            Fixture.Files.CreateFile = path =>
            {
                if (Interlocked.Increment(ref _open) > 1)
                {
                    Overlaps++;
                }

                Gate.Wait();
                if (Failing)
                {
                    Interlocked.Decrement(ref _open);
                    throw new IOException("No space left on device");
                }

                return new FullDiskStream(new FileStream(path, FileMode.Create, FileAccess.Write), long.MaxValue,
                    () => Interlocked.Decrement(ref _open));
            };
        }

        public SaveFixture Fixture { get; }
        public GameDataFile File { get; }
        public ManualResetEventSlim Gate { get; } = new(true);
        public volatile bool Failing;
        public int Overlaps { get; private set; }

        public GameData Record(int diamonds) => new(File) { m_diamond = diamonds };

        public int DiamondsOnDisk()
        {
            var reader = new GameData(Fixture.File);
            using var log = new GameLogCapture();
            Fixture.File.Load(reader);
            return reader.m_diamond;
        }

        public void Dispose()
        {
            Gate.Set();
            File.Flush();
            Fixture.Dispose();
        }
    }

    [Fact]
    public void ManySavesEndWithTheNewestOnDiskAndNeverOverlap()
    {
        using var setup = new Setup();
        using var log = new GameLogCapture();
        GameData d = setup.Record(0);
        setup.Gate.Reset(); // the first write waits, so later saves queue behind it
        for (int i = 1; i <= 50; i++)
        {
            d.m_diamond = i;
            d.Save();
        }

        Assert.False(System.IO.File.Exists(setup.Fixture.Folder.File(GameDataFile.PrimaryName))); // nothing written yet
        setup.Gate.Set();
        setup.File.Flush();
        Assert.Equal(0, setup.Overlaps);
        Assert.Equal(50, setup.DiamondsOnDisk());
        Assert.Equal(setup.Fixture.Bytes(GameDataFile.BackupName), setup.Fixture.Bytes(GameDataFile.PrimaryName));
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void SaveNowWaitsForTheWriteUnderWayAndLandsLast()
    {
        using var setup = new Setup();
        GameData d = setup.Record(1);
        setup.Gate.Reset();
        d.Save(); // held at the disk
        Task<bool> now = Task.Run(() =>
        {
            d.m_diamond = 2;
            return d.SaveNow();
        });
        Assert.False(now.Wait(200)); // it waits for the held write
        setup.Gate.Set();
        Assert.True(now.Result);
        setup.File.Flush();
        Assert.Equal(2, setup.DiamondsOnDisk());
        Assert.Equal(0, setup.Overlaps);
    }

    [Fact]
    public void AFailedWriteIsLoggedRetriedAtTheNextSaveAndShownOnceUntilASuccess()
    {
        using var setup = new Setup();
        using var log = new GameLogCapture();
        GameData d = setup.Record(1);
        FileNoticeQueue notices = setup.File.Notices;
        int Shown()
        {
            int n = 0;
            while (notices.TryTake(out FileNotice notice))
            {
                Assert.Equal(new FileNotice(FileNoticeKind.SaveFailed, setup.Fixture.Folder.Path), notice);
                n++;
            }

            return n;
        }

        setup.Failing = true;
        d.Save();
        setup.File.Flush();
        Assert.False(d.SaveNow());
        Assert.Equal(2, log.ErrorLines.Count(line => line.StartsWith("GameData Save failed: No space left on device", StringComparison.Ordinal)));
        Assert.Equal(1, Shown()); // once, not at every failed save

        setup.Failing = false;
        d.m_diamond = 7;
        d.Save(); // the next save point writes the newest record
        setup.File.Flush();
        Assert.Equal(7, setup.DiamondsOnDisk());
        Assert.Equal(0, Shown());

        setup.Failing = true;
        Assert.False(d.SaveNow());
        Assert.Equal(1, Shown()); // again, after a success in between
    }

}
