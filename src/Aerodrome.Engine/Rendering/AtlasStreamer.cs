using System.Diagnostics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Logging;
using Aerodrome.Engine.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Aerodrome.Engine.Graphics.Texture;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Loads atlases without holding up the frame: <see cref="Begin"/> hands back the atlas at once (its sprites
/// know their texture's size, so layouts can be built), decodes the image on a worker thread, and
/// <see cref="Continue"/>, called once a frame on the main thread, uploads the decoded rows to the GPU a band
/// at a time within a time budget. The decoded pixels live in native memory and are freed once uploaded.
/// <see cref="Prefetch"/> may start an atlas before the window even exists, so the first screen's atlas is
/// decoded while the window opens.
/// <para>
/// <b>Detail.</b> The art is drawn at twice the picture's largest needed density. Where the window shows fewer
/// pixels than half the art has (<see cref="WantsHalfSize"/>), an image goes to the GPU at half its size in each
/// direction: a quarter of the video memory (with a software renderer, of the process's own memory) and of the
/// texels to sample, and no detail the window could show is lost. Sprites address their texture in fractions of
/// its size, so they draw alike from either. As a frame system the streamer follows the window: when it grows
/// past what the half size serves (or an image was prefetched before the window's size was known), the image is
/// decoded again at the size now wanted and replaces the one shown once it is uploaded.
/// </para>
/// </summary>
public sealed class AtlasStreamer : IFrameSystem
{
    /// <summary>Main-thread time a frame may spend uploading an image that replaces one already shown.</summary>
    private static readonly TimeSpan ReplaceBudgetPerFrame = TimeSpan.FromMilliseconds(2);

    private readonly List<ShownImage> _shown = new();
    private readonly List<SharedPage> _pages = new();
    /// <summary>Rows uploaded in one call to the GPU: a few megabytes, so one band fits well inside a frame.</summary>
    private const int BandRows = 128;

    private readonly List<PendingImage> _pending = new();
    private readonly Dictionary<string, Task<Prefetched>> _prefetched = new(StringComparer.Ordinal);
    private GraphicsDevice? _device;
    private Task _decodes = Task.CompletedTask;
    private byte[]? _band;

    /// <param name="device">The device the images go to; it may be given later with <see cref="AttachDevice"/>.</param>
    public AtlasStreamer(GraphicsDevice? device = null) => _device = device;

    /// <summary>The device the uploads go to, once the window has one.</summary>
    public void AttachDevice(GraphicsDevice device) => _device = device;

    /// <summary>
    /// Window pixels per canvas unit now (the letterbox scale), which decides the size each image is uploaded at;
    /// without it every image goes up at its full size.
    /// </summary>
    public Func<float>? PictureScale { get; set; }

    /// <summary>
    /// True when art of <paramref name="artPixelsPerUnit"/> image pixels per canvas unit, halved, still has at
    /// least one pixel for each window pixel at <paramref name="windowPixelsPerUnit"/>.
    /// </summary>
    public static bool WantsHalfSize(float artPixelsPerUnit, float windowPixelsPerUnit) =>
        windowPixelsPerUnit > 0 && windowPixelsPerUnit * 2 <= artPixelsPerUnit;

    /// <summary>
    /// At half size, the images of these atlases go into one shared texture (with a white block for flat
    /// colours), so their sprites and flat quads join draw calls; at full size, or if they would not fit in a
    /// texture, each has its own. Declared before any of them begins.
    /// </summary>
    public void SharePage(string folder, params string[] names)
    {
        var sizes = new List<(int Width, int Height)>();
        foreach (var name in names)
        {
            var file = SpriteAtlasJson.Parse(name, File.ReadAllText(Path.Combine(folder, name + ".json")));
            var (width, height) = PngDecoder.ReadSize(Path.Combine(folder, file.ImageFile));
            sizes.Add(PixelHalving.HalfSize(width, height));
        }

        if (SharedPageLayout.Of(sizes) is { } layout)
        {
            _pages.Add(new SharedPage(names, layout));
        }
        else
        {
            Log.Info("atlases " + string.Join(", ", names) + " do not fit one texture at half size; each keeps its own");
        }
    }

    /// <summary>True while an image is still being decoded or uploaded.</summary>
    public bool IsBusy => _pending.Count > 0;

    /// <summary>
    /// Starts reading and decoding <c>folder/name</c> on a worker thread; a later <see cref="Begin"/> takes it up.
    /// The window does not exist yet: <paramref name="expectedPictureScale"/> is the window pixels per canvas
    /// unit it is expected to have, which decides the size decoded (the frame updates correct a wrong guess).
    /// </summary>
    public void Prefetch(string folder, string name, float expectedPictureScale) =>
        _prefetched[PrefetchKey(folder, name)] = Task.Run(() => Read(folder, name, expectedPictureScale));

    /// <summary>Reads <c>folder/name.json</c>, starts decoding its image and returns the atlas; its image follows.</summary>
    public SpriteAtlas Begin(string folder, string name)
    {
        Prefetched read;
        if (_prefetched.Remove(PrefetchKey(folder, name), out var early))
        {
            // Errors of reading the description surface here, as they would without the prefetch.
            read = early.GetAwaiter().GetResult();
        }
        else
        {
            read = Read(folder, name, expectedPictureScale: null);
        }

        var texture = new Texture(name, read.Width, read.Height);
        var file = SpriteAtlasJson.Parse(name, read.Json, texture);
        // A prefetch chose its size before the window's was known; the frame updates correct a wrong guess.
        bool half = read.Decoded is not null ? read.DecodedHalf : HalfSizeWanted(file.PixelsPerUnit);
        var decode = read.Decoded ?? Decode(read.ImagePath, half);
        _pending.Add(new PendingImage(texture, read.ImagePath, decode, SlotOf(name, half)));
        _shown.Add(new ShownImage(texture, read.ImagePath, file.PixelsPerUnit) { Half = half });
        return file.Atlas;
    }

    /// <summary>Re-streams a shown image whose size no longer suits the window, and uploads it a little each frame.</summary>
    public void Update(float deltaSeconds)
    {
        if (_device is null)
        {
            return;
        }

        foreach (var image in _shown)
        {
            bool half = HalfSizeWanted(image.ArtPixelsPerUnit);
            if (half != image.Half && !IsPending(image.Texture))
            {
                image.Half = half;
                _pending.Add(new PendingImage(image.Texture, image.Path, Decode(image.Path, half), SlotOf(image.Texture.Name, half)));
            }
        }

        if (_pending.Count > 0)
        {
            Continue(ReplaceBudgetPerFrame);
        }
    }

    /// <summary>A loop rather than a predicate: a lambda's captured image would be allocated every frame.</summary>
    private bool IsPending(Texture texture)
    {
        foreach (var pending in _pending)
        {
            if (ReferenceEquals(pending.Texture, texture))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The shared page and place an image goes to, or null for a texture of its own.</summary>
    private (SharedPage Page, int Index)? SlotOf(string name, bool half)
    {
        if (half)
        {
            foreach (var page in _pages)
            {
                int index = page.IndexOf(name);
                if (index >= 0)
                {
                    return (page, index);
                }
            }
        }

        return null;
    }

    private bool HalfSizeWanted(float artPixelsPerUnit) =>
        PictureScale is { } scale && WantsHalfSize(artPixelsPerUnit, scale());

    /// <summary>
    /// Decodes on a worker after the decodes begun before: each image lives in memory until it is uploaded, and
    /// the loading bar leaves time enough, so at most one or two big images are held at once instead of all.
    /// </summary>
    private Task<PixelBuffer> Decode(string imagePath, bool half)
    {
        var decode = _decodes.ContinueWith(_ => DecodeAtSize(imagePath, half), TaskScheduler.Default);
        _decodes = decode;
        return decode;
    }

    private static PixelBuffer DecodeAtSize(string imagePath, bool half)
    {
        var full = PngDecoder.DecodePremultiplied(imagePath);
        if (!half)
        {
            return full;
        }

        using (full)
        {
            return PixelHalving.Halve(full);
        }
    }

    /// <summary>
    /// Uploads what has been decoded, for about <paramref name="budget"/> of main-thread time (at least one band).
    /// True when every image begun so far is on the GPU.
    /// </summary>
    public bool Continue(TimeSpan budget)
    {
        long deadline = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        for (int i = 0; i < _pending.Count;)
        {
            var image = _pending[i];
            if (!image.Decode.IsCompleted)
            {
                i++;
                continue;
            }

            if (UploadSome(image, deadline))
            {
                _pending.RemoveAt(i);
                continue;
            }

            return false;
        }

        if (_pending.Count == 0)
        {
            _band = null;
        }

        return _pending.Count == 0;
    }

    /// <summary>Waits for every image begun so far and puts it on the GPU.</summary>
    public void Finish()
    {
        while (!Continue(TimeSpan.FromSeconds(1)))
        {
            var waiting = _pending.Find(p => !p.Decode.IsCompleted);
            waiting?.Decode.Wait(TimeSpan.FromMilliseconds(50));
        }
    }

    /// <summary>Uploads bands of the image until done (true) or past the deadline (false).</summary>
    private bool UploadSome(PendingImage image, long deadline)
    {
        PixelBuffer pixels;
        try
        {
            pixels = image.Decode.GetAwaiter().GetResult();
        }
        catch (NotSupportedException)
        {
            // A kind of PNG our decoder leaves alone: the general decoder reads it here, on the main thread.
            try
            {
                Show(image.Texture, LoadGeneral(image.Path), NativeRegion.Whole);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
            {
                Log.Error("atlas image " + image.Path + " not loaded: " + e.Message);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Log.Error("atlas image " + image.Path + " not loaded: " + e.Message);
            return true;
        }

        Texture2D native;
        PixelRect place;
        if (image.Slot is { } slot)
        {
            native = slot.Page.NativeOn(Device);
            place = slot.Page.Layout.Places[slot.Index];
            if (place.Width != pixels.Width || place.Height != pixels.Height)
            {
                Log.Error("atlas image " + image.Path + " changed size; it is not shown");
                pixels.Dispose();
                return true;
            }
        }
        else
        {
            native = image.Native ??= new Texture2D(Device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
            place = new PixelRect(0, 0, pixels.Width, pixels.Height);
        }

        int bandBytes = Math.Min(BandRows, pixels.Height) * pixels.Stride;
        if (_band is null || _band.Length < bandBytes)
        {
            _band = new byte[bandBytes];
        }

        do
        {
            int rows = Math.Min(BandRows, pixels.Height - image.RowsDone);
            var bytes = pixels.Rows(image.RowsDone, rows);
            bytes.CopyTo(_band);
            native.SetData(0, new Rectangle(place.X, place.Y + image.RowsDone, pixels.Width, rows), _band, 0, bytes.Length);
            image.RowsDone += rows;
        }
        while (image.RowsDone < pixels.Height && Stopwatch.GetTimestamp() < deadline);

        if (image.RowsDone < pixels.Height)
        {
            return false;
        }

        pixels.Dispose();
        Show(image.Texture, native, NativeRegion.Of(place, native.Width, native.Height));
        return true;
    }

    /// <summary>
    /// Puts <paramref name="native"/> (or the region of it) behind the texture. The native texture it replaces
    /// (at another size) is freed: at once when it was the image's own, with the last of its images when shared.
    /// </summary>
    private void Show(Texture texture, Texture2D native, NativeRegion region)
    {
        var replaced = texture.Native as Texture2D;
        texture.Show(native, region);
        if (replaced is null || ReferenceEquals(replaced, native))
        {
            return;
        }

        if (PageOf(native) is { } joined)
        {
            joined.Users++;
        }

        if (PageOf(replaced) is { } left)
        {
            // An image still on its way into the page keeps it: its rows uploaded so far are there.
            if (--left.Users == 0 && !IsUploadingInto(left))
            {
                left.Free();
            }
        }
        else
        {
            replaced.Dispose();
        }
    }

    private bool IsUploadingInto(SharedPage page)
    {
        foreach (var pending in _pending)
        {
            if (pending.Slot is { } slot && ReferenceEquals(slot.Page, page))
            {
                return true;
            }
        }

        return false;
    }

    private SharedPage? PageOf(Texture2D native)
    {
        foreach (var page in _pages)
        {
            if (ReferenceEquals(page.Native, native))
            {
                return page;
            }
        }

        return null;
    }

    private static string PrefetchKey(string folder, string name) => Path.Combine(folder, name);

    /// <summary>
    /// The description, the image's size and, when decoding now (a picture scale is given), the finished (or
    /// failed) decode at the size that scale wants.
    /// </summary>
    private static Prefetched Read(string folder, string name, float? expectedPictureScale)
    {
        var json = File.ReadAllText(Path.Combine(folder, name + ".json"));
        var file = SpriteAtlasJson.Parse(name, json);
        var imagePath = Path.Combine(folder, file.ImageFile);
        var (width, height) = PngDecoder.ReadSize(imagePath);
        Task<PixelBuffer>? decoded = null;
        bool half = false;
        if (expectedPictureScale is { } scale)
        {
            half = WantsHalfSize(file.PixelsPerUnit, scale);
            try
            {
                decoded = Task.FromResult(DecodeAtSize(imagePath, half));
            }
            catch (Exception e)
            {
                decoded = Task.FromException<PixelBuffer>(e);
            }
        }

        return new Prefetched(json, imagePath, width, height, decoded, half);
    }

    private GraphicsDevice Device => _device ?? throw new InvalidOperationException("the atlas streamer has no graphics device yet");

    private Texture2D LoadGeneral(string path)
    {
        using var stream = File.OpenRead(path);
        return Texture2D.FromStream(Device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }

    private sealed record Prefetched(string Json, string ImagePath, int Width, int Height, Task<PixelBuffer>? Decoded, bool DecodedHalf);

    /// <summary>An image begun, the size it is (or is being) uploaded at, and what decides that size.</summary>
    private sealed class ShownImage(Texture texture, string path, float artPixelsPerUnit)
    {
        public Texture Texture { get; } = texture;
        public string Path { get; } = path;
        public float ArtPixelsPerUnit { get; } = artPixelsPerUnit;
        public bool Half { get; set; }
    }

    private sealed class PendingImage(Texture texture, string path, Task<PixelBuffer> decode, (SharedPage Page, int Index)? slot)
    {
        /// <summary>The shared page and place the image goes to; null for a texture of its own.</summary>
        public (SharedPage Page, int Index)? Slot { get; } = slot;

        public Texture Texture { get; } = texture;
        public string Path { get; } = path;
        public Task<PixelBuffer> Decode { get; } = decode;
        public Texture2D? Native { get; set; }
        public int RowsDone { get; set; }
    }
}
