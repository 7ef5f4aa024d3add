using System.Diagnostics;
using System.Runtime.InteropServices;
using Aerodrome.Platform;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Platform;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://store.example/aerodrome", true)]
    [InlineData("https://store.example/app?id=com.aerodrome&hl=en", true)]
    [InlineData("https://store.example/a%20b", true)]
    [InlineData("http://store.example/aerodrome", false)]
    [InlineData("https://", false)]
    [InlineData("https:///path", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://store.example/a b", false)]
    [InlineData("https://store.example/\nrm -rf ~", false)]
    [InlineData(" https://store.example/", false)]
    // Characters a shell would act on are legal in an address and harmless: no shell ever reads it.
    [InlineData("https://store.example/;$(reboot)", true)]
    [InlineData("https://user:secret@store.example/", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_a_well_formed_https_address_is_handed_to_the_system(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener { Start = info => { started.Add(info); return true; } };
        using var log = new GameLogCapture();

        Assert.Equal(opened, opener.Open(address));
        Assert.Equal(opened ? 1 : 0, started.Count);
        Assert.Equal(opened ? 0 : 1, log.ErrorLines.Count);
    }

    [Fact]
    public void On_linux_xdg_open_gets_the_address_as_its_one_argument_without_a_shell()
    {
        Assert.True(HttpsAddress.TryParse("https://store.example/app?id=1&x='2'", out Uri uri));
        var info = SystemUrlOpener.CreateStartInfo(uri, OSPlatform.Linux);

        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { uri.AbsoluteUri }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void An_opener_that_cannot_be_started_is_logged_and_reported_as_not_opened()
    {
        var opener = new SystemUrlOpener { Start = _ => throw new System.ComponentModel.Win32Exception(2) };
        using var log = new GameLogCapture();

        Assert.False(opener.Open("https://store.example/"));
        Assert.Single(log.ErrorLines);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"storePage\": \"https://mirror.example/aerodrome\"}", "https://mirror.example/aerodrome")]
    [InlineData("{\"saveKey\": \"00112233445566778899aabbccddeeff\"}", null)]
    [InlineData("not json", null)]
    public void The_store_page_is_the_builds_unless_settings_name_another(string? settings, string? expected)
    {
        string folder = Path.Combine(Path.GetTempPath(), "aerodrome-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (settings is not null)
            {
                File.WriteAllText(Path.Combine(folder, StorePageSetting.SettingsFileName), settings);
            }

            using (new GameLogCapture())
            {
                Assert.Equal(expected ?? StorePageSetting.BuildDefault, StorePageSetting.Resolve(folder));
            }

            // No store page exists yet, so the build names none: no placeholder address ships.
            Assert.Equal("", StorePageSetting.BuildDefault);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
