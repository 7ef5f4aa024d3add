using Aerodrome.Data;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// The player's gold changes only through the wallet, which announces every change: a panel or a board action that
/// added to or took from the record's gold directly would leave the displays showing an old amount.
/// </summary>
public class GoldWriteTests
{
    private static readonly Lazy<GoldWrites> Writes = new(() => new GoldWrites(typeof(DataModule).Assembly.Location));

    [Fact]
    public void Nothing_outside_the_data_layer_changes_the_record_s_gold_in_place()
    {
        var outside = Writes.Value.Outside("Aerodrome.Data");
        Assert.True(outside.Count == 0, "gold changed past the wallet:\n" + string.Join("\n", outside));
    }

    [Fact]
    public void The_reader_sees_the_wallet_s_own_changes()
    {
        // Guards the rule above against a reader that finds nothing: the wallet does change the gold in place.
        var inData = Writes.Value.In("Aerodrome.Data");
        Assert.Contains(inData, w => w.Contains("Wallet.TrySpendGold") && w.Contains("Minus"));
        Assert.Contains(inData, w => w.Contains("Wallet.EarnGold") && w.Contains("Add"));
    }
}
