namespace Aerodrome.UI;

/// <summary>The rename panel.</summary>
public partial class ChangeNamePanelController
{
    /// <summary>A new player name was confirmed.</summary>
    public sealed class ChangeNameMessage { }
}
