namespace Aerodrome.Data;

/// <summary>
/// The statistics chart's samples: at most one a minute, those of the last <see cref="Days"/> days only, so the
/// history (and the save that carries it) stays bounded however long the game is played. Saved as one Base64 text
/// of 12 bytes per sample, made again only when a sample was added since the last save.
/// </summary>
public sealed class GoldHistory
{
    public const int Days = 7;
    public const int MinutesKept = Days * 24 * 60;
    private const int SampleBytes = 12;

    private readonly List<GoldSample> m_samples = new();
    private string? m_encoded = "";

    public int Count => m_samples.Count;

    public GoldSample this[int index] => m_samples[index];

    public IReadOnlyList<GoldSample> Samples => m_samples;

    /// <summary>
    /// Adds a sample taken at <paramref name="minute"/>; a sample at or before the latest one (the clock set back)
    /// replaces nothing and is dropped, and samples older than the kept days fall away.
    /// </summary>
    public bool Add(GoldSample sample)
    {
        if (m_samples.Count > 0 && sample.Minute <= m_samples[^1].Minute)
        {
            return false;
        }

        m_samples.Add(sample);
        int oldest = sample.Minute - MinutesKept;
        int drop = 0;
        while (drop < m_samples.Count && m_samples[drop].Minute <= oldest)
        {
            drop++;
        }

        if (drop > 0)
        {
            m_samples.RemoveRange(0, drop);
        }

        m_encoded = null;
        return true;
    }

    /// <summary>The samples as saved: Base64 of little-endian minute, income and total per sample.</summary>
    public string Encode()
    {
        if (m_encoded != null)
        {
            return m_encoded;
        }

        var bytes = new byte[m_samples.Count * SampleBytes];
        var span = bytes.AsSpan();
        for (int i = 0; i < m_samples.Count; i++)
        {
            var s = span.Slice(i * SampleBytes, SampleBytes);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(s, m_samples[i].Minute);
            System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(s[4..], m_samples[i].IncomeLog10);
            System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(s[8..], m_samples[i].TotalLog10);
        }

        m_encoded = Convert.ToBase64String(bytes);
        return m_encoded;
    }

    /// <summary>
    /// Reads saved samples; false (and the history unchanged) when the text is not whole samples in time order
    /// with finite values, or holds more than the kept days can.
    /// </summary>
    public bool TryDecode(string text)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return false;
        }

        if (bytes.Length % SampleBytes != 0 || bytes.Length / SampleBytes > MinutesKept)
        {
            return false;
        }

        var read = new List<GoldSample>(bytes.Length / SampleBytes);
        for (int i = 0; i < bytes.Length; i += SampleBytes)
        {
            var s = bytes.AsSpan(i, SampleBytes);
            var sample = new GoldSample(
                System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(s),
                System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s[4..]),
                System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s[8..]));
            bool ordered = read.Count == 0 || sample.Minute > read[^1].Minute;
            if (!ordered || !float.IsFinite(sample.IncomeLog10) || !float.IsFinite(sample.TotalLog10)
                || sample.IncomeLog10 < 0 || sample.TotalLog10 < 0)
            {
                return false;
            }

            read.Add(sample);
        }

        m_samples.Clear();
        m_samples.AddRange(read);
        m_encoded = text;
        return true;
    }

    public GoldHistory Clone()
    {
        var copy = new GoldHistory();
        copy.m_samples.AddRange(m_samples);
        copy.m_encoded = m_encoded;
        return copy;
    }
}
