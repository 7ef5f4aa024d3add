using Aerodrome.Config;
using Aerodrome.Contracts;

namespace Aerodrome.WindowTests.Harness;

/// <summary>
/// The game's own modules and tables in the test process, to write a save before a launch, read one back after,
/// or look up a table row: each use runs in a game of its own with the shipped tables loaded, so tests running
/// at the same time share nothing.
/// </summary>
internal static class ShippedGame
{
    public static T Use<T>(Func<T> work)
    {
        using var scope = GameContext.Enter(new GameContext("window test"));
        ConfigModule.Instance().Load();
        return work();
    }

    public static void Use(Action work) => Use(() =>
    {
        work();
        return 0;
    });
}
