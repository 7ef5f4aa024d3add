using System.Reflection;
using System.Runtime.InteropServices;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// The few SDL calls MonoGame does not expose: the window icon from pixels, keeping the screen saver off, whether
/// the window is minimised or hidden, and a message box that needs no window of ours.
/// The library is the SDL that MonoGame ships and has already loaded; the resolver finds it under its
/// platform name. Every call is best effort: a missing entry point must not stop the game.
/// </summary>
internal static class SdlNative
{
    private const string Library = "SDL2";

    static SdlNative()
    {
        NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);
    }

    [DllImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    private static extern void SDL_DisableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static extern IntPtr SDL_CreateRGBSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch,
        uint rMask, uint gMask, uint bMask, uint aMask);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static extern void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static extern void SDL_FreeSurface(IntPtr surface);

    private const uint WindowHidden = 0x00000008;
    private const uint WindowMinimized = 0x00000040;
    private const uint MessageBoxWarning = 0x00000020;
    private const uint MessageBoxError = 0x00000010;

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int SDL_ShowSimpleMessageBox(uint flags, byte[] title, byte[] message, IntPtr window);

    [DllImport(Library, EntryPoint = "SDL_RestoreWindow")]
    private static extern void SDL_RestoreWindow(IntPtr window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void SDL_SetWindowMinimumSize(IntPtr window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_RaiseWindow")]
    private static extern void SDL_RaiseWindow(IntPtr window);

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [DllImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static extern int SDL_GetNumVideoDisplays();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static extern int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    private static bool _flagsUnavailable;

    /// <summary>Keeps the player from making the window smaller than this (the window manager enforces it).</summary>
    public static bool TrySetMinimumSize(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            SDL_SetWindowMinimumSize(window, width, height);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The usable area of every display now connected (without task bars); empty when SDL cannot say.</summary>
    public static IReadOnlyList<WindowBounds> DisplayBounds()
    {
        var displays = new List<WindowBounds>();
        try
        {
            int count = SDL_GetNumVideoDisplays();
            for (int i = 0; i < count; i++)
            {
                if (SDL_GetDisplayUsableBounds(i, out SdlRect r) == 0 && r.W > 0 && r.H > 0)
                {
                    displays.Add(new WindowBounds(r.X, r.Y, r.W, r.H));
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            displays.Clear();
        }

        return displays;
    }

    /// <summary>Restores the window if it is minimised and asks for it to come to the front with the focus.</summary>
    public static bool TryBringForward(IntPtr window)
    {
        if (window == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            SDL_RestoreWindow(window);
            SDL_RaiseWindow(window);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// True when the window is minimised or hidden. SDL keeps these flags from the window events it has
    /// pumped, so reading them every frame is cheap. Where the call is missing the window counts as shown.
    /// </summary>
    public static bool IsMinimisedOrHidden(IntPtr window)
    {
        if (window == IntPtr.Zero || _flagsUnavailable)
        {
            return false;
        }

        try
        {
            return (SDL_GetWindowFlags(window) & (WindowHidden | WindowMinimized)) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _flagsUnavailable = true;
            return false;
        }
    }

    /// <summary>A modal warning box with an OK button; false when SDL could not show one (no display, no library).</summary>
    public static bool TryShowWarning(string title, string message) => TryShowMessageBox(MessageBoxWarning, title, message);

    public static bool TryShowError(string title, string message) => TryShowMessageBox(MessageBoxError, title, message);

    private static bool TryShowMessageBox(uint flags, string title, string message)
    {
        try
        {
            return SDL_ShowSimpleMessageBox(flags, Utf8(title), Utf8(message), IntPtr.Zero) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static byte[] Utf8(string text)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    public static bool TryDisableScreenSaver()
    {
        try
        {
            SDL_DisableScreenSaver();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Sets the window icon from RGBA bytes (4 per pixel, rows top to bottom).</summary>
    public static bool TrySetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        if (window == IntPtr.Zero)
        {
            return false;
        }

        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var mask = BitConverter.IsLittleEndian
                ? (R: 0x000000FFu, G: 0x0000FF00u, B: 0x00FF0000u, A: 0xFF000000u)
                : (R: 0xFF000000u, G: 0x00FF0000u, B: 0x0000FF00u, A: 0x000000FFu);
            var surface = SDL_CreateRGBSurfaceFrom(pin.AddrOfPinnedObject(), width, height, 32, width * 4, mask.R, mask.G, mask.B, mask.A);
            if (surface == IntPtr.Zero)
            {
                return false;
            }

            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            pin.Free();
        }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
        {
            return IntPtr.Zero;
        }

        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, monoGame, searchPath, out var handle)
                || NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, candidate), out handle)
                || NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeFolder(), "native", candidate), out handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }

    private static string RuntimeFolder() =>
        (OperatingSystem.IsWindows() ? "win-" : OperatingSystem.IsMacOS() ? "osx" : "linux-")
        + (OperatingSystem.IsMacOS() ? "" : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64");
}
