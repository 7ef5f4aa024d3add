namespace Aerodrome.UI;

/// <summary>The speed-up panel.</summary>
public partial class SpeedPanelController
{
    /// <summary>The diamond button was pressed.</summary>
    public sealed class OnClickSpeedDiamondMessage { }

    /// <summary>The close button was pressed.</summary>
    public sealed class OnClickSpeedCloseMessage { }
}
