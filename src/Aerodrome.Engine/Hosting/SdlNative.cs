using System.Reflection;
using System.Runtime.InteropServices;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// The few SDL calls MonoGame does not expose: the window icon from pixels and keeping the screen saver off.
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
