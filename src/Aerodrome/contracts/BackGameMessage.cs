namespace Aerodrome.Contracts;

/// <summary>The app came back: reload the save and credit the time away; the main screen checks the daily reward.</summary>
public sealed class BackGameMessage { }
