namespace Aerodrome.Contracts;

/// <summary>The reward notice closed.</summary>
public sealed class ObtainPanelCloseMessage { }
