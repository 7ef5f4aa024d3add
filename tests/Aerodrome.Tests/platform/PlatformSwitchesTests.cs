using Aerodrome.App;
using Aerodrome.Platform;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Platform;

public sealed class PlatformSwitchesTests
{
    [Theory]
    [InlineData(null, true, true, false)]
    [InlineData("{}", true, true, false)]
    [InlineData("{\"notifications\": false}", false, true, false)]
    [InlineData("{\"analytics\": false, \"storePage\": \"https://store.example/\"}", true, false, false)]
    [InlineData("\uFEFF{\"notifications\": false, \"analytics\": false}", false, false, false)]
    [InlineData("{\"notifications\": \"no\", \"analytics\": 0}", true, true, true)]
    [InlineData("not json", true, true, true)]
    [InlineData("[false]", true, true, false)]
    public void Both_switches_are_on_unless_settings_turn_them_off(string? settings, bool notifications, bool analytics, bool logged)
    {
        using var folder = new TestFolder();
        if (settings is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), settings);
        }

        using var log = new GameLogCapture();
        var switches = PlatformSwitches.Read(folder.Path);

        Assert.Equal((notifications, analytics), (switches.Notifications, switches.Analytics));
        Assert.Equal(logged, log.ErrorLines.Count > 0);
    }
}
