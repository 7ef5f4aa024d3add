namespace Aerodrome.Contracts;

/// <summary>
/// The language, the number notation or the look changed in the settings: whatever shows texts or amounts writes
/// them again at once.
/// </summary>
public sealed class DisplayChangedMessage
{
}
