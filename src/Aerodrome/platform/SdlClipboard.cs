/*
 * Copies text to and from the desktop clipboard by calling native functions through delegates
 * bound on first use. Both public methods call Find first, and only its true result permits the
 * null-forgiving delegate calls after it. The search runs once per instance, and its outcome,
 * failure included, holds from then on.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

/// <summary>
/// The clipboard through SDL2, which the window library already loads: SDL_SetClipboardText, SDL_GetClipboardText
/// and SDL_free, found in the library the process has loaded. Without SDL (headless) every call says no.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private static readonly ImmutableArray<string> LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    /// <summary>
    /// Cdecl has to match SDL's own convention; a mismatch can corrupt the stack on 32-bit Windows.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetText(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    private SetText? m_set;
    private GetTextCall? m_get;
    private Free? m_free;
    private bool m_looked;

    public bool TrySetText(string text)
    {
        if (!Find())
        {
            return false;
        }

        IntPtr utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            // SDL reports success as 0 and failure as a negative number.
            return m_set!(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    public string? GetText()
    {
        if (!Find())
        {
            return null;
        }

        IntPtr text = m_get!();
        if (text == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            // SDL hands ownership of the returned buffer to the caller, so it goes back through
            // SDL's own allocator, after the managed copy is made.
            m_free!(text);
        }
    }

    private bool Find()
    {
        if (m_looked)
        {
            // One field answers for all three, because they are assigned together or not at all.
            return m_set != null;
        }

        // Set before the search so that a failure is remembered too: later calls neither probe
        // again nor repeat the log line.
        m_looked = true;
        foreach (string name in LibraryNames)
        {
            // A library that loads but lacks one of the exports is passed over, and the next name
            // is tried.
            if (NativeLibrary.TryLoad(name, typeof(SdlClipboard).Assembly, null, out IntPtr library)
                && NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out IntPtr set)
                && NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out IntPtr get)
                && NativeLibrary.TryGetExport(library, "SDL_free", out IntPtr free))
            {
                m_set = Marshal.GetDelegateForFunctionPointer<SetText>(set);
                m_get = Marshal.GetDelegateForFunctionPointer<GetTextCall>(get);
                m_free = Marshal.GetDelegateForFunctionPointer<Free>(free);
                return true;
            }
        }

        GameLog.Error("clipboard: SDL2 is not loaded, so the clipboard cannot be used");
        return false;
    }
}
