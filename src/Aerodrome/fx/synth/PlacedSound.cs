namespace Aerodrome.Fx.Synth;

/// <summary>A rendered sound at its frame in a loop, with its gains into the left, right, room and echo lanes.</summary>
internal readonly record struct PlacedSound(float[] Samples, int At, float Left, float Right, float Room, float Echo)
{
    /// <summary>Equal-power panning: a sound sounds as loud in the middle as at either side.</summary>
    public static PlacedSound Of(float[] samples, int at, TunePart part, float panOffset, float velocity)
    {
        float pan = Math.Clamp(part.Pan + panOffset, -1f, 1f);
        float angle = (pan + 1f) * MathF.PI / 4f;
        float gain = part.Gain * velocity;
        return new PlacedSound(samples, at,
            gain * MathF.Cos(angle) * MathF.Sqrt(2f),
            gain * MathF.Sin(angle) * MathF.Sqrt(2f),
            gain * part.ReverbSend,
            gain * part.DelaySend);
    }
}
