namespace Aerodrome.Contracts;

/// <summary>Gold was paid out: start the flying-coins effect.</summary>
public sealed class GoldEffectMessage { }
