/*
 * Checks that ProgressReset.SetSavesAside moves the primary and backup saves to names carrying a
 * timestamp, so that the next load finds nothing and starts a new game. Each test writes real save
 * files through a SaveFixture, calls the reset with the shared fixed Stamp, and then judges the
 * result by the file names and bytes in the fixture's folder.
 */
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public sealed class ProgressResetTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The minute and second are single digits, so the expected name also proves zero padding:
    /// 19:05:09 must become 190509.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 24, 19, 5, 9);

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheSavesAreKeptUnderDatedNamesAndTheNextLoadIsANewGame(bool primary, bool backup)
    {
        using var fixture = new SaveFixture();
        GameData old = fixture.NewRecord();
        old.Diamond = 777;
        old.Save();
        // The save is expected to leave both files, so the partial cases are made by deleting one
        // or both afterwards.
        if (!primary)
        {
            File.Delete(fixture.Files.GetPath(GameDataFile.PrimaryName));
        }

        if (!backup)
        {
            File.Delete(fixture.Files.GetPath(GameDataFile.BackupName));
        }

        // Read before the reset, since the live name is gone afterwards; null when there is no
        // primary to compare.
        byte[]? before = primary ? File.ReadAllBytes(fixture.Files.GetPath(GameDataFile.PrimaryName)) : null;
        using var log = new GameLogCapture();
        // The result is true even in the last case, where neither file exists.
        Assert.True(ProgressReset.SetSavesAside(fixture.Files, Stamp));

        Assert.False(File.Exists(fixture.Files.GetPath(GameDataFile.PrimaryName)));
        Assert.False(File.Exists(fixture.Files.GetPath(GameDataFile.BackupName)));
        Assert.Equal("data-reset-20261224-190509.dat", ProgressReset.BackupNameAt(Stamp));
        Assert.Equal(primary, File.Exists(fixture.Files.GetPath(ProgressReset.BackupNameAt(Stamp))));
        Assert.Equal(backup, File.Exists(fixture.Files.GetPath("data_bak-reset-20261224-190509.dat")));
        if (before is not null)
        {
            Assert.Equal(before, File.ReadAllBytes(fixture.Files.GetPath(ProgressReset.BackupNameAt(Stamp))));
        }

        GameData fresh = fixture.NewRecord();
        fresh.Load();
        Assert.NotEqual(777, fresh.Diamond);
    }

    [Fact]
    public void AResetTheSameSecondAsAnEarlierOneKeepsBoth()
    {
        using var fixture = new SaveFixture();
        fixture.NewRecord().Save();
        Assert.True(ProgressReset.SetSavesAside(fixture.Files, Stamp));
        // A second save puts files back under the live names; reusing Stamp then forces a name
        // clash, which is settled by the suffix -1 instead of overwriting the first copy.
        fixture.NewRecord().Save();
        Assert.True(ProgressReset.SetSavesAside(fixture.Files, Stamp));
        Assert.True(File.Exists(fixture.Files.GetPath("data-reset-20261224-190509.dat")));
        Assert.True(File.Exists(fixture.Files.GetPath("data-reset-20261224-190509-1.dat")));
    }
}
