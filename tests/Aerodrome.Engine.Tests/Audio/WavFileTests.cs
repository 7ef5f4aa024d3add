/*
 * Writes clips to memory with WavFile and reads them back, then edits the written bytes to see how
 * the reader treats an extra chunk and an unsupported sample size.
 */
using System.Text;
using Aerodrome.Engine.Audio;

namespace Aerodrome.Engine.Tests.Audio;

public class WavFileTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_written_clip_reads_back_sample_for_sample(int channels)
    {
        var samples = new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 12345, -12345, 7 };
        var clip = new AudioClip("x", samples, 44100, channels);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);
        stream.Position = 0;
        var back = WavFile.Read(stream, "x");

        // A 44-byte header and two bytes per sample: 8 samples give 60 bytes, whether they are one
        // channel or two.
        Assert.Equal(44 + samples.Length * 2, stream.Length);
        Assert.Equal(channels, back.ChannelCount);
        Assert.Equal(44100, back.SampleRate);
        Assert.Equal(samples, back.Samples.ToArray());
    }

    [Fact]
    public void Unknown_chunks_are_skipped_and_other_formats_refused()
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, new AudioClip("x", new short[] { 5, 6 }, 22050, 1));
        var bytes = stream.ToArray().ToList();
        // Put a LIST chunk with an odd size (padded) between the format and the data.
        var list = Encoding.ASCII.GetBytes("LIST").Concat(BitConverter.GetBytes(3)).Concat(new byte[] { 1, 2, 3, 0 });
        // Offset 36 is where the data chunk starts: 12 bytes of RIFF header plus 24 of format
        // chunk.
        bytes.InsertRange(36, list);
        var back = WavFile.Read(new MemoryStream(bytes.ToArray()), "x");
        Assert.Equal(new short[] { 5, 6 }, back.Samples.ToArray());

        var eightBit = stream.ToArray();
        // Byte 34 is the low byte of the bits-per-sample field, so this turns 16 into 8.
        eightBit[34] = 8;
        Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(eightBit), "x"));
    }
}
