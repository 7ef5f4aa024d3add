using System.Runtime.InteropServices;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Decoded RGBA pixels (4 bytes a pixel, rows from the top) in native memory. Atlas pages are tens of
/// megabytes: kept off the managed heap they leave no large-object garbage behind, and disposing hands the
/// memory straight back to the system.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private byte* _pixels;

    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > int.MaxValue / 4)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"no image of {width}x{height} pixels");
        }

        Width = width;
        Height = height;
        _pixels = (byte*)NativeMemory.Alloc((nuint)ByteCount);
    }

    public int Width { get; }

    public int Height { get; }

    public int Stride => Width * 4;

    public int ByteCount => Stride * Height;

    /// <summary>Every pixel, row after row.</summary>
    public Span<byte> Bytes => new(Pointer, ByteCount);

    /// <summary>The pixels of <paramref name="count"/> rows from <paramref name="first"/>.</summary>
    public Span<byte> Rows(int first, int count)
    {
        if ((uint)first > (uint)Height || (uint)count > (uint)(Height - first))
        {
            throw new ArgumentOutOfRangeException(nameof(first));
        }

        return new Span<byte>(Pointer + (long)first * Stride, count * Stride);
    }

    private byte* Pointer => _pixels != null ? _pixels : throw new ObjectDisposedException(nameof(PixelBuffer));

    public void Dispose()
    {
        if (_pixels != null)
        {
            NativeMemory.Free(_pixels);
            _pixels = null;
        }

        GC.SuppressFinalize(this);
    }

    ~PixelBuffer()
    {
        if (_pixels != null)
        {
            NativeMemory.Free(_pixels);
        }
    }
}
