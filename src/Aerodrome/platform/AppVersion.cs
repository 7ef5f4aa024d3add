/*
 * Reads the version from the assembly's attributes once, at type initialisation, and keeps the
 * text for the whole run.
 */
using System.Reflection;

namespace Aerodrome.Platform;

/// <summary>The game's version as the player sees it ("1.0.0"), without the build's source revision.</summary>
public static class AppVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(AppVersion).Assembly;
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Cuts at the first plus: "1.2.0+abc" gives "1.2.0", while "1.2.0-beta" stays whole.
            int plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }

        return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
