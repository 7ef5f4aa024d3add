namespace Aerodrome.Contracts;

/// <summary>Store every flying plane's lap position and write the save file (pause and quit).</summary>
public sealed class SaveGame { }
