namespace Aerodrome.UI;

/// <summary>The rename panel.</summary>
public partial class ChangeNamePanelController
{
    /// <summary>The rename dialog has opened; the player panel under it steps aside.</summary>
    public sealed class OpenedMessage { }

    /// <summary>The rename dialog has gone (confirmed or closed); the player panel under it comes back.</summary>
    public sealed class ClosedMessage { }
}
