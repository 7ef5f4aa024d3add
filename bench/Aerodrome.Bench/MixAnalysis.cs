namespace Aerodrome.Bench;

/// <summary>
/// Measures a recording of play against the moments the game started its effects: how far each effect rises
/// above the music around it. The music's level is its RMS over 400 ms stretches with no effect in or just before
/// them (the bed the player hears between effects), taken from the stretches nearest the effect; an effect's level
/// is the loudest 100 ms of the recording in its first second. The recording and the game's clock start at
/// slightly different moments, so the offset between them is found first: the one at which the most effects begin
/// where the recording grows louder.
/// </summary>
internal sealed class MixAnalysis
{
    private const double MusicWindow = 0.4;
    private const double EffectWindow = 0.1;
    private const double QuietBefore = 1.5;
    private const double NearbySeconds = 8;

    private readonly double[] _energy; // prefix sums of the squared mono signal
    private readonly int _rate;

    public MixAnalysis(float[] mono, int sampleRate)
    {
        _rate = sampleRate;
        _energy = new double[mono.Length + 1];
        for (int i = 0; i < mono.Length; i++) _energy[i + 1] = _energy[i] + mono[i] * (double)mono[i];
    }

    public double Seconds => (_energy.Length - 1) / (double)_rate;

    /// <summary>The offset (seconds, added to the game's times) that lines the effects up with the recording's onsets.</summary>
    public double FindOffset(IReadOnlyList<(double At, string Name)> effects, double searchSeconds = 4)
    {
        double best = 0, bestScore = double.NegativeInfinity;
        for (double offset = -searchSeconds; offset <= searchSeconds; offset += 0.005)
        {
            double score = 0;
            foreach (var (at, _) in effects)
            {
                double t = at + offset;
                score += Db(t, t + 0.06) - Db(t - 0.12, t);
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = offset;
            }
        }

        return best;
    }

    /// <summary>Each effect's rise above the music near it, in dB; effects too close to the recording's ends are left out.</summary>
    public List<(string Name, double At, double EffectDb, double MusicDb)> Rises(IReadOnlyList<(double At, string Name)> effects, double offset)
    {
        var starts = effects.Select(e => e.At + offset).OrderBy(t => t).ToArray();
        var music = new List<(double Mid, double Db)>();
        for (double w = 0; w + MusicWindow < Seconds; w += 0.1)
        {
            if (!AnyStartIn(starts, w - QuietBefore, w + MusicWindow + 0.1))
            {
                music.Add((w + MusicWindow / 2, Db(w, w + MusicWindow)));
            }
        }

        var rises = new List<(string, double, double, double)>();
        foreach (var (at, name) in effects)
        {
            double t = at + offset;
            if (t < 1 || t + 1 > Seconds || music.Count == 0) continue;
            var near = music.Where(m => Math.Abs(m.Mid - t) <= NearbySeconds).Select(m => m.Db).ToList();
            if (near.Count < 5) near = music.OrderBy(m => Math.Abs(m.Mid - t)).Take(20).Select(m => m.Db).ToList();
            near.Sort();
            double musicDb = near[near.Count / 2];
            double loudest = double.NegativeInfinity;
            for (double w = t - 0.02; w < t + 1.0 - EffectWindow; w += 0.01) loudest = Math.Max(loudest, Db(w, w + EffectWindow));
            rises.Add((name, t, loudest, musicDb));
        }

        return rises;
    }

    /// <summary>The RMS level of the music stretches alone (median), in dBFS.</summary>
    public double MusicBedDb(IReadOnlyList<(double At, string Name)> effects, double offset)
    {
        var starts = effects.Select(e => e.At + offset).OrderBy(t => t).ToArray();
        var levels = new List<double>();
        for (double w = 0; w + MusicWindow < Seconds; w += 0.1)
        {
            if (!AnyStartIn(starts, w - QuietBefore, w + MusicWindow + 0.1)) levels.Add(Db(w, w + MusicWindow));
        }

        levels.Sort();
        return levels.Count == 0 ? double.NaN : levels[levels.Count / 2];
    }

    private static bool AnyStartIn(double[] sorted, double from, double to)
    {
        int i = Array.BinarySearch(sorted, from);
        if (i < 0) i = ~i;
        return i < sorted.Length && sorted[i] <= to;
    }

    /// <summary>RMS level of the recording between two times, in dBFS (a silent or empty stretch is -120).</summary>
    private double Db(double from, double to)
    {
        int a = Math.Clamp((int)(from * _rate), 0, _energy.Length - 1);
        int b = Math.Clamp((int)(to * _rate), 0, _energy.Length - 1);
        if (b <= a) return -120;
        double mean = (_energy[b] - _energy[a]) / (b - a);
        return mean <= 1e-12 ? -120 : 10 * Math.Log10(mean);
    }
}
