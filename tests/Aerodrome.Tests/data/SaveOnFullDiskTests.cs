/*
 * Checks that a save which runs out of space leaves the previous primary readable and the record
 * in memory unchanged. The first test injects the failure by replacing the file manager's
 * CreateFile with streams of limited capacity; the second fills a small tmpfs mount and needs the
 * rights to mount it. Both save once successfully, keep the bytes, change the record, expect
 * TrySave to return false, and compare.
 */
using System.Diagnostics;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public class SaveOnFullDiskTests
{
    /// <summary>Capacity left for the first file written, and whether the second file (the primary) fails too.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(700, false)]
    [InlineData(long.MaxValue, true)] // the backup is written, the primary is not
    public void AFailedSaveKeepsThePreviousSaveAndTheRecord(long capacity, bool failPrimaryOnly)
    {
        using var fixture = new SaveFixture();
        GameData d = SaveRoundTripTests.FilledRecord(fixture);
        d.m_diamond = 10;
        Assert.True(fixture.File.TrySave(d));
        // These copies are taken while CreateFile is still the ordinary one, so they show a
        // complete save.
        byte[] previousPrimary = fixture.Bytes(GameDataFile.PrimaryName);
        byte[] previousBackup = fixture.Bytes(GameDataFile.BackupName);

        // Tells the two files of one save apart: the backup is opened first and the primary
        // second.
        int filesOpened = 0;
        fixture.Files.CreateFile = path =>
        {
            var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            filesOpened++;
            // When only the primary is to fail, the first stream has no practical limit and the
            // second stops after 3 bytes; otherwise every file gets the row's capacity.
            return failPrimaryOnly
                ? new FullDiskStream(file, filesOpened == 1 ? long.MaxValue : 3)
                : new FullDiskStream(file, capacity);
        };

        d.m_diamond = 20;
        d.m_planeList.Add(new SavePlane { m_level = 12, m_airportId = 9 });
        // Taken after the edits and before the failing save, so it holds the 20 diamonds and the
        // added plane.
        string before = RecordSnapshot.Of(d);
        using (var log = new GameLogCapture())
        {
            Assert.False(fixture.File.TrySave(d));
            string failure = Assert.Single(log.All);
            Assert.Equal("E:GameData Save failed: No space left on device", failure);
        }

        Assert.Equal(previousPrimary, fixture.Bytes(GameDataFile.PrimaryName));
        // With only the primary failing, the backup step has already gone through, so the old
        // backup bytes cannot be expected.
        if (!failPrimaryOnly)
        {
            Assert.Equal(previousBackup, fixture.Bytes(GameDataFile.BackupName));
        }

        Assert.Equal(before, RecordSnapshot.Of(d)); // the game goes on with its record in memory
        // A failed write must also clean up its temporary file.
        Assert.Empty(Directory.GetFiles(fixture.Folder.Path, "*.tmp"));

        GameData reloaded = fixture.NewRecord();
        reloaded.Load();
        // The 10 comes from the previous save, even in the row where the backup was already
        // rewritten.
        Assert.Equal(10, reloaded.m_diamond);
    }

    [Fact]
    public void ARealFullFileSystemKeepsThePreviousSave()
    {
        string mountPoint = Path.Combine(Path.GetTempPath(), "aerodrome-tmpfs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(mountPoint);
        // Where the mount fails, the test returns without checking anything and counts as passed.
        if (!Run("mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", mountPoint))
        {
            Directory.Delete(mountPoint);
            return; // mounting needs root; the injected failure above covers the same path
        }

        try
        {
            var clock = new FixedClock(new DateTime(2025, 3, 14, 12, 0, 0));
            var host = new SaveFixture.StubHost();
            // Built by hand instead of through SaveFixture, which makes its own folder; the files
            // must lie on the small mount.
            var files = new FileManager(mountPoint);
            var file = new GameDataFile(files, SaveKeySetting.BuildDefault, clock, new ScriptedRandom(), host);
            var d = new GameData(file);
            d.m_diamond = 10;
            Assert.True(file.TrySave(d));
            byte[] previous = File.ReadAllBytes(Path.Combine(mountPoint, GameDataFile.PrimaryName));

            // Fill the rest of the file system, then make the record far larger than what is left.
            using (var filler = new FileStream(Path.Combine(mountPoint, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                // The IOException from the full file system is the only way out of the loop. The
                // filler stream has no buffer, so each block of 512 bytes reaches the file system
                // at once and the error arises in Write, not later on disposal. At 16k, no more
                // than 32 blocks fit.
                try
                {
                    byte[] block = new byte[512];
                    while (true)
                    {
                        filler.Write(block);
                    }
                }
                catch (IOException)
                {
                }
            }

            // 300 more players make the document much larger than the first save, so it cannot fit
            // in any space that remains.
            for (int i = 0; i < 300; i++)
            {
                d.m_playerInfoList.Add(new PlayerInfo { m_name = "captain_" + (10000 + i), m_number = new BigNumber(i + 2000, 7) });
            }

            d.m_diamond = 20;
            using (new GameLogCapture())
            {
                Assert.False(file.TrySave(d));
            }

            Assert.Equal(previous, File.ReadAllBytes(Path.Combine(mountPoint, GameDataFile.PrimaryName)));
            // The failed save must not roll the record back: the new diamonds and all the added
            // players stay.
            Assert.Equal(20, d.m_diamond);
            Assert.Equal(300, d.m_playerInfoList.Count);
        }
        finally
        {
            // Unmounting comes first, because a directory cannot be removed while something is
            // mounted on it.
            Run("umount", mountPoint);
            Directory.Delete(mountPoint, recursive: true);
        }
    }

    /// <summary>
    /// Returns true only when the program started and exited with code 0, which lets the caller
    /// treat a missing tool and a refused mount alike.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            using Process process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example on a
            // system without a mount command.
            return false;
        }
    }
}
