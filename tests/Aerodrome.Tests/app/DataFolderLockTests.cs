/*
 * Takes the lock on one data folder three times: while free, while held and after release. A
 * refused attempt still returns an object, whose HeldElsewhere is true, and it must leave the lock
 * file's write time and zero length alone.
 */
using Aerodrome.App;
using Aerodrome.Tests.Data;

namespace Aerodrome.Tests.App;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_lock_on_a_held_folder_is_refused_and_changes_no_file_and_the_lock_frees_with_its_holder()
    {
        using var folder = new TestFolder();
        var first = DataFolderLock.Acquire(folder.Path);
        Assert.False(first.HeldElsewhere);
        string lockFile = Path.Combine(folder.Path, DataFolderLock.FileName);
        // Read while the first lock is held, so a write by the second attempt would show as a
        // changed time.
        var stamp = File.GetLastWriteTimeUtc(lockFile);

        using (var second = DataFolderLock.Acquire(folder.Path))
        {
            Assert.True(second.HeldElsewhere);
        }

        Assert.Equal(stamp, File.GetLastWriteTimeUtc(lockFile));
        Assert.Equal(0, new FileInfo(lockFile).Length);

        first.Dispose();
        // The lock file stays behind (as after a crash) and blocks nothing.
        using var third = DataFolderLock.Acquire(folder.Path);
        Assert.False(third.HeldElsewhere);
    }
}
