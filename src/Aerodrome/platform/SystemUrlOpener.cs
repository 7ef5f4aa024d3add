using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// Opens a well-formed https address with the platform's URL opener: "xdg-open" on Linux and "open" on macOS,
/// each started directly with the address as its one argument (never through a shell, so nothing in the address
/// can be read as a command); on Windows the shell's association for https opens the browser.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <summary>Starts the process; a seam so tests can see what would be started without starting it.</summary>
    public Func<ProcessStartInfo, bool> Start { get; set; } = static info =>
    {
        using var process = Process.Start(info);
        return process is not null;
    };

    public bool Open(string address)
    {
        if (!HttpsAddress.TryParse(address, out Uri uri))
        {
            GameLog.Error("open address: not a well-formed https address; not opened");
            return false;
        }

        try
        {
            return Start(CreateStartInfo(uri, CurrentPlatform()));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            GameLog.Error("open address: the system's opener failed (" + e.GetType().Name + ")");
            return false;
        }
    }

    /// <summary>What is started for <paramref name="uri"/> on <paramref name="platform"/>.</summary>
    public static ProcessStartInfo CreateStartInfo(Uri uri, OSPlatform platform)
    {
        string address = uri.AbsoluteUri;
        if (platform == OSPlatform.Windows)
        {
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static OSPlatform CurrentPlatform() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? OSPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? OSPlatform.OSX
        : OSPlatform.Linux;
}
