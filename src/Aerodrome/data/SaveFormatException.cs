namespace Aerodrome.Data;

/// <summary>A save document that cannot be taken as a player record: the file counts as unreadable.</summary>
public sealed class SaveFormatException(string message) : Exception(message);
