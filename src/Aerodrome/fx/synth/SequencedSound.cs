namespace Aerodrome.Fx.Synth;

/// <summary>
/// One sound placed in a tune by the sequencer: a note to synthesise (or a ready drum sound), where it
/// starts, and how it is mixed.
/// </summary>
internal readonly record struct SequencedSound(Tone? Tone, float[]? Ready, int At, TunePart Part, float PanOffset, float Velocity);
