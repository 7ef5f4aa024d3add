namespace Aerodrome.Fx.Synth;

/// <summary>Where a part of a tune sits in the mix: level, position left to right, and how much goes to the room and the echo.</summary>
public readonly record struct TunePart(float Gain, float Pan = 0f, float ReverbSend = 0.2f, float DelaySend = 0f);
