namespace Aerodrome.Platform;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="address"/>; false when it is not a well-formed https address or could not be opened.</summary>
    bool Open(string address);
}
