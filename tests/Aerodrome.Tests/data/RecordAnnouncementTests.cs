using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Tests.Support;
using Aerodrome.Tests.UI;

namespace Aerodrome.Tests.Data;

/// <summary>
/// A record that takes in another save (a return that reads the file back, an imported save) tells the displays
/// about the gold and diamonds it now holds; the first load, which the displays are built from, and a reload that
/// changes nothing stay quiet.
/// </summary>
public sealed class RecordAnnouncementTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestFolder _folder = new();
    private readonly List<string> _heard = new();
    private readonly EventCenter.Handler _gold;
    private readonly EventCenter.Handler _diamonds;

    public RecordAnnouncementTests()
    {
        _gold = m => _heard.Add("gold " + ((AllGoldMessage)m).Gold);
        _diamonds = m => _heard.Add("diamonds " + ((AllDiamondMessage)m).Diamond);
    }

    [Fact]
    public void Only_a_later_load_that_changes_the_money_announces_it()
    {
        var writer = Module();
        writer.Load();
        Save(writer, gold: 70000, diamonds: 9);

        var live = Module();
        Listen();
        live.Load();
        Assert.Empty(_heard);

        live.Load();
        Assert.Empty(_heard);

        Save(writer, gold: 1234, diamonds: 2);
        // The other record shares the process's bus; only what the live record says counts here.
        _heard.Clear();
        live.Load();
        Assert.Equal(["gold 1,234", "diamonds 2"], _heard);
    }

    public void Dispose()
    {
        EventCenter.Instance().Unregister<AllGoldMessage>(_gold);
        EventCenter.Instance().Unregister<AllDiamondMessage>(_diamonds);
        _folder.Dispose();
        _game.Dispose();
    }

    private void Listen()
    {
        EventCenter.Instance().Register<AllGoldMessage>(_gold);
        EventCenter.Instance().Register<AllDiamondMessage>(_diamonds);
    }

    private static void Save(DataModule module, double gold, int diamonds)
    {
        var data = module.Game_data();
        data.Gold.SetNumber(gold, 0);
        data.Diamond = diamonds;
        Assert.True(module.SaveNow());
    }

    private DataModule Module() => new(new DataModuleOptions
    {
        DataFolder = _folder.Path,
        Clock = new FixedClock(new DateTime(2025, 3, 14, 15, 9, 26)),
        Random = new ScriptedRandom(),
        Tables = () => DataTables.LoadFrom(new SampleConfig().Database()),
        SystemLanguage = () => Aerodrome.Config.SystemLanguage.English,
        Environment = _ => null,
    });
}
