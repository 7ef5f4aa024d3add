using Microsoft.Xna.Framework.Audio;

namespace Aerodrome.Engine.Audio;

/// <summary>
/// Opens the sound output, or the silent device when none can be opened, so the game always has one.
/// </summary>
public static class AudioDeviceOpener
{
    /// <summary>The line logged (once, with the reason appended) when the game has to run silent.</summary>
    public const string SilentMessage = "No audio device could be opened; running silent";

    /// <summary>Opens MonoGame's sound output, or the silent device.</summary>
    public static IAudioDevice OpenOrSilent(Action<string>? log) => OpenOrSilent(MonoGameAudioDevice.Open, log);

    /// <summary>Opens a device with the given opener; any failure gives the silent device and one log line.</summary>
    public static IAudioDevice OpenOrSilent(Func<IAudioDevice> open, Action<string>? log)
    {
        ArgumentNullException.ThrowIfNull(open);
        try
        {
            return open();
        }
        catch (Exception e) when (IsMissingAudio(e))
        {
            log?.Invoke($"{SilentMessage} ({Describe(e)})");
            return new SilentAudioDevice();
        }
    }

    // No hardware, no OpenAL library, or OpenAL failing while it starts: all mean "no sound here".
    private static bool IsMissingAudio(Exception e) => e is NoAudioHardwareException
        or DllNotFoundException or EntryPointNotFoundException or TypeInitializationException
        or InvalidOperationException or BadImageFormatException or PlatformNotSupportedException;

    private static string Describe(Exception e)
    {
        var inner = e is TypeInitializationException { InnerException: { } cause } ? cause : e;
        return $"{inner.GetType().Name}: {inner.Message}";
    }
}
