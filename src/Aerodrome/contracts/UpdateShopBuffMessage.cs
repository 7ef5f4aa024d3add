namespace Aerodrome.Contracts;

/// <summary>Gold reached a boost's price while the shop is shown: rebuild the boost rows.</summary>
public sealed class UpdateShopBuffMessage { }
