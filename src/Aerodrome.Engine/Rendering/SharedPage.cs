using Aerodrome.Engine.Graphics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// One GPU texture that several atlas images share at half size (see <see cref="SharedPageLayout"/>): made when
/// the first of them is uploaded, freed when the last of them has gone to a texture of its own.
/// </summary>
internal sealed class SharedPage(IReadOnlyList<string> names, SharedPageLayout layout)
{
    public SharedPageLayout Layout { get; } = layout;

    public Texture2D? Native { get; private set; }

    /// <summary>Images now shown from the page.</summary>
    public int Users { get; set; }

    /// <summary>The place of the image of that atlas name, or -1 when it is not on this page.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The page's texture, made with its white block at the first upload.</summary>
    public Texture2D NativeOn(GraphicsDevice device)
    {
        if (Native is null)
        {
            var white = Layout.White;
            Native = new Texture2D(device, Layout.Width, Layout.Height, false, SurfaceFormat.Color)
            {
                Tag = new WhiteTexel(new Vector2((white.X + 1f) / Layout.Width, (white.Y + 1f) / Layout.Height)),
            };
            var pixels = new Color[white.Width * white.Height];
            Array.Fill(pixels, Color.White);
            Native.SetData(0, new Rectangle(white.X, white.Y, white.Width, white.Height), pixels, 0, pixels.Length);
        }

        return Native;
    }

    public void Free()
    {
        Native?.Dispose();
        Native = null;
    }
}
