namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Halves premultiplied RGBA pixels in each direction, each new pixel the mean of the 2 x 2 block under it (a
/// last odd row or column is taken twice). On premultiplied pixels the mean is the right filter: transparent
/// pixels weigh nothing in the colour.
/// </summary>
public static class PixelHalving
{
    /// <summary>The size of the halved image: every dimension rounded up, so no edge pixel is lost.</summary>
    public static (int Width, int Height) HalfSize(int width, int height) => ((width + 1) / 2, (height + 1) / 2);

    public static PixelBuffer Halve(PixelBuffer source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var (width, height) = HalfSize(source.Width, source.Height);
        var half = new PixelBuffer(width, height);
        var from = source.Bytes;
        var to = half.Bytes;
        int stride = source.Stride;
        for (int y = 0; y < height; y++)
        {
            int top = 2 * y * stride;
            int bottom = Math.Min(2 * y + 1, source.Height - 1) * stride;
            int row = y * half.Stride;
            for (int x = 0; x < width; x++)
            {
                int left = 8 * x;
                int right = Math.Min(2 * x + 1, source.Width - 1) * 4;
                for (int c = 0; c < 4; c++)
                {
                    int sum = from[top + left + c] + from[top + right + c] + from[bottom + left + c] + from[bottom + right + c];
                    to[row + 4 * x + c] = (byte)((sum + 2) >> 2);
                }
            }
        }

        return half;
    }
}
