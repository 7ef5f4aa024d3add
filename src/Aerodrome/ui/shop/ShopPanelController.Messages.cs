namespace Aerodrome.UI;

/// <summary>The shop.</summary>
public partial class ShopPanelController
{
    /// <summary>A shop boost was bought.</summary>
    public sealed class BuyShopBuffMessage { }

    /// <summary>Gold reached a boost's price while the shop is shown: rebuild the boost rows.</summary>
    public sealed class UpdateShopBuffMessage { }
}
