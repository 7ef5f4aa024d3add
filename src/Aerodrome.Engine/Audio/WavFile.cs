/*
 * Converts between an AudioClip and a RIFF stream; the path overloads open the file and hand it to
 * the stream overloads. Writing puts out a 44-byte header, then the samples in blocks. Reading
 * walks the chunks in order, remembers the format and returns a clip at the first data chunk, so
 * the format chunk has to come before it. Reading needs a seekable stream, because it relies on
 * Position, Length and Seek.
 */
using System.Buffers.Binary;
using System.Text;

namespace Aerodrome.Engine.Audio;

/// <summary>Reads and writes 16-bit PCM WAVE files (RIFF), for baking sounds and loading them back.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        int blockAlign = clip.ChannelCount * 2;
        var header = new byte[44];
        var span = header.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own tag and size field, so the header counts as 44 - 8 =
        // 36. A stereo clip of 100 frames has 400 data bytes and stores 436.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", span[8..]);
        Encoding.ASCII.GetBytes("fmt ", span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.ChannelCount);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        stream.Write(header);

        var buffer = new byte[8192];
        var samples = clip.Samples;
        int written = 0;
        while (written < samples.Length)
        {
            // At most 4096 samples fit the buffer, so 10000 samples go out as 4096, 4096 and 1808.
            int n = Math.Min(buffer.Length / 2, samples.Length - written);
            for (int i = 0; i < n; i++) BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * 2), samples[written + i]);
            stream.Write(buffer, 0, n * 2);
            written += n;
        }
    }

    /// <summary>Reads a 16-bit PCM file; other formats are refused with a clear message.</summary>
    public static AudioClip Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, Path.GetFileNameWithoutExtension(path));
    }

    public static AudioClip Read(Stream stream, string name)
    {
        // The reader leaves the stream open, since closing it is up to the caller.
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        if (Tag(reader) != "RIFF") throw new InvalidDataException($"{name}: not a RIFF file");
        reader.ReadInt32();
        if (Tag(reader) != "WAVE") throw new InvalidDataException($"{name}: not a WAVE file");

        int channels = 0, rate = 0, bits = 0;
        // A chunk header takes 8 bytes; a shorter tail ends the loop and leads to the missing-data
        // error.
        while (stream.Position + 8 <= stream.Length)
        {
            string tag = Tag(reader);
            int size = reader.ReadInt32();
            // Position is a long, so a huge size cannot overflow the sum.
            if (size < 0 || stream.Position + size > stream.Length) throw new InvalidDataException($"{name}: chunk {tag} runs past the end");
            if (tag == "fmt ")
            {
                short format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The fields above use 16 bytes; an 18-byte format chunk has 2 more to skip.
                stream.Seek(size - 16, SeekOrigin.Current);
                if (format != 1 || bits != 16) throw new InvalidDataException($"{name}: only 16-bit PCM is supported");
            }
            else if (tag == "data")
            {
                if (channels == 0) throw new InvalidDataException($"{name}: data before format");
                // Drops a trailing partial frame, which AudioClip would refuse: a stereo size of
                // 10 reads 8 bytes.
                var bytes = reader.ReadBytes(size - size % (2 * channels));
                var samples = new short[bytes.Length / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2));
                return new AudioClip(name, samples, rate, channels);
            }
            else
            {
                // RIFF chunks are padded to an even length, so a size of 5 skips 6 bytes.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException($"{name}: no data chunk");
    }

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
