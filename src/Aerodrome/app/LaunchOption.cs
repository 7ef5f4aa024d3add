namespace Aerodrome.App;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a flag), its help line and how it
/// is applied. <see cref="Apply"/> returns an error text for a bad value, or null when the value was taken.
/// A <see cref="Hidden"/> option is understood but left out of the usage text (options for the test harness).
/// </summary>
public sealed record LaunchOption(
    string Name,
    string? ValueName,
    string Help,
    Func<LaunchOptions, string, string?> Apply,
    bool Hidden = false);
