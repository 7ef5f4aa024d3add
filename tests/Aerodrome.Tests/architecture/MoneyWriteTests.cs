using Aerodrome.Data;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// The player's gold and diamonds change only through the wallet, which checks first and announces every change:
/// a panel or a board action that added to or took from the record directly could skip the check, and the
/// amount it left would be one the displays were never told about.
/// </summary>
public class MoneyWriteTests
{
    private static readonly Lazy<MoneyWrites> Writes = new(() => new MoneyWrites(typeof(DataModule).Assembly.Location));

    [Fact]
    public void Nothing_outside_the_data_layer_changes_the_record_s_gold_or_diamonds()
    {
        var outside = Writes.Value.Outside("Aerodrome.Data");
        Assert.True(outside.Count == 0, "money changed past the wallet:\n" + string.Join("\n", outside));
    }

    [Fact]
    public void The_reader_sees_the_wallet_s_own_changes()
    {
        // Guards the rule above against a reader that finds nothing: the wallet does change the gold in place.
        var inData = Writes.Value.In("Aerodrome.Data");
        Assert.Contains(inData, w => w.Contains("Wallet.TrySpendGold") && w.Contains("Minus"));
        Assert.Contains(inData, w => w.Contains("Wallet.EarnGold") && w.Contains("Add"));
        Assert.Contains(inData, w => w.Contains("Wallet.TrySpendDiamonds") && w.Contains("diamonds"));
    }
}
