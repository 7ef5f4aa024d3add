namespace Aerodrome.App;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a flag), its help line and how it
/// is applied. <see cref="Apply"/> returns an error text for a bad value, or null when the value was taken.
/// </summary>
public sealed record LaunchOption(
    string Name,
    string? ValueName,
    string Help,
    Func<LaunchOptions, string, string?> Apply);
