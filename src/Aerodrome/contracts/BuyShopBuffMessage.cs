namespace Aerodrome.Contracts;

/// <summary>A shop boost was bought.</summary>
public sealed class BuyShopBuffMessage { }
