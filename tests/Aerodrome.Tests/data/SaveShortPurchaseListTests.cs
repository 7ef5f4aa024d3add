/*
 * Saves a list of three purchase counts and loads it through a second DataModule over the same
 * folder, to check that the list grows to one count per row of PlaneLevelTable and the stored
 * counts stay in front.
 */
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

public sealed class SaveShortPurchaseListTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    [Fact]
    public void A_save_with_fewer_purchase_counts_than_plane_levels_is_padded_and_keeps_its_counts()
    {
        using var folder = new TestFolder();
        using var log = new GameLogCapture();
        ConfigModule.Instance().Load();
        DataModule Module() => new(new DataModuleOptions
        {
            DataFolder = folder.Path,
            SystemLanguage = () => SystemLanguage.English,
            Environment = _ => null,
        });
        var first = Module();
        first.Load();
        first.Game_data().BuyPlaneList = new List<int> { 4, 2, 1 };
        first.Save();

        var second = Module();
        second.Load();

        var counts = second.Game_data().BuyPlaneList;
        Assert.Equal(PlaneLevelTable.Instance().m_data.Count, counts.Count);
        Assert.Equal(new[] { 4, 2, 1, 0 }, counts.Take(4));
        // This level's count lies in the padding; a list left at three entries would not reach
        // that far.
        Assert.True(second.GetPlanePrice(counts.Count).m_number > 0);
    }
}
