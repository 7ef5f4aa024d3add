/*
 * Follows one beacon through its life in a temporary folder: it starts despite a leftover file,
 * passes a raise request to its callback, and removes the file when disposed.
 */
using Aerodrome.App;
using Aerodrome.Tests.Data;

namespace Aerodrome.Tests.App;

public class RunningGameBeaconTests
{
    [Fact]
    public void A_second_start_reaches_the_running_game_and_a_socket_left_by_a_crash_is_taken_over()
    {
        using var folder = new TestFolder();
        using var raised = new SemaphoreSlim(0);
        // A socket file from a game that crashed: nobody listens on it.
        File.WriteAllText(Path.Combine(folder.Path, RunningGameBeacon.FileName), "");

        using (var beacon = RunningGameBeacon.Listen(folder.Path, () => raised.Release()))
        {
            Assert.NotNull(beacon);
            Assert.True(RunningGameBeacon.AskToRaise(folder.Path));
            // The semaphore keeps a release that comes before this wait, so the callback may run
            // early or on another thread.
            Assert.True(raised.Wait(TimeSpan.FromSeconds(10)), "the running game never heard the request");
        }

        Assert.False(File.Exists(Path.Combine(folder.Path, RunningGameBeacon.FileName)));
        Assert.False(RunningGameBeacon.AskToRaise(folder.Path));
    }
}
