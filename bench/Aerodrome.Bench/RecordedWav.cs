/*
 * Turns a recorded WAV file into one float per frame plus its sample rate. Read loads the whole
 * file, checks the RIFF tag and walks the chunks from byte 12, keeping the layout from the format
 * chunk until it meets the data chunk, which Mono decodes and averages. The format chunk has to
 * come first: without it the layout is still zero and Mono throws.
 */
using System.Buffers.Binary;

namespace Aerodrome.Bench;

/// <summary>
/// Reads the WAV file OpenAL Soft's "wave" driver writes (16-bit or 32-bit float PCM) into a mono signal. A
/// recording cut short leaves its sizes unwritten, so the data runs to the end of the file.
/// </summary>
internal static class RecordedWav
{
    public static (float[] Mono, int SampleRate) Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(bytes) != 0x52494646) // "RIFF"
        {
            throw new InvalidDataException(path + " is not a WAV file");
        }

        int channels = 0, rate = 0, bits = 0, format = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            uint id = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos));
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            int body = pos + 8;
            if (id == 0x666D7420) // "fmt "
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id == 0x64617461) // "data"
            {
                // The sum is taken as a long so that a huge size cannot wrap round and pass the
                // test. With body 44 and size 0 in a 1044-byte file, end is 1044 and 1000 bytes
                // are read.
                int end = size <= 0 || body + (long)size > bytes.Length ? bytes.Length : body + size;
                return (Mono(bytes.AsSpan(body, end - body), channels, bits, format), rate);
            }

            // Chunks are padded to an even length, so a 5-byte chunk moves the position on by 6.
            pos = body + Math.Max(0, size) + (size & 1);
        }

        throw new InvalidDataException(path + " holds no sound data");
    }

    private static float[] Mono(ReadOnlySpan<byte> data, int channels, int bits, int format)
    {
        int bytesPerSample = bits / 8;
        // 0xFFFE is the extensible format tag, taken as float when samples are 32 bits wide; other
        // 32-bit tags decode as integers.
        bool floats = bits == 32 && format is 3 or 0xFFFE;
        if (channels <= 0 || bytesPerSample is not (2 or 4))
        {
            throw new InvalidDataException($"unsupported WAV layout: {channels} channels of {bits} bits");
        }

        // The division drops a partial last frame: 10 bytes of 16-bit stereo give 2 frames and
        // leave 2 bytes unread.
        int frames = data.Length / (bytesPerSample * channels);
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
            {
                var at = data.Slice((f * channels + c) * bytesPerSample);
                sum += bytesPerSample == 2
                    ? BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f
                    : floats ? BinaryPrimitives.ReadSingleLittleEndian(at) : BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f;
            }

            mono[f] = sum / channels;
        }

        return mono;
    }
}
