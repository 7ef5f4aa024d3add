namespace Aerodrome.Fx.Synth;

/// <summary>One note of a bar's bass figure: when (in steps), how long, and how far above the chord's root (semitones).</summary>
public readonly record struct BassStep(int Step, int Length, int Interval);
