using Aerodrome.Engine.Audio;
using Aerodrome.Engine.Logging;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>Makes the game's sound player: the sound output (or silence), the synthesised sounds, the mute option.</summary>
public static class AudioSetup
{
    /// <summary>
    /// Creates the persistent "AudioManager" object with its component on the sound output (silent, with one
    /// log line, when there is none), playing the shared <see cref="SoundLibrary"/> (whose synthesis the caller
    /// starts when it suits the start-up; the first sound asked for starts it otherwise).
    /// </summary>
    public static AudioManager Create(EngineRuntime runtime, bool mute, IAudioDevice? device = null)
    {
        device ??= AudioDeviceOpener.OpenOrSilent(Log.Info);
        var holder = runtime.CreateObject("AudioManager");
        holder.DontDestroyOnLoad();
        var manager = holder.AddComponent<AudioManager>();
        // The library is reached at the first sound, so making the player does not start the synthesis.
        manager.Init(device, id => SoundLibrary.Shared.Clip(id));
        manager.SetMute(mute);
        return manager;
    }
}
