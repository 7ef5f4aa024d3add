using Aerodrome.Data;
using Aerodrome.Engine.Hosting;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;

namespace Aerodrome.App;

/// <summary>
/// Puts the settings into effect the moment they change: the loudness of music and effects in the sound player,
/// reduced motion in the engine (shakes, particles; the looping decorations read it when they start), full screen
/// and pausing when unfocused in the window. Full screen switched by its keys is written back, so the
/// settings always say what the window does.
/// </summary>
public sealed class SettingsEffects
{
    private readonly GameSettings m_settings;
    private readonly GameHost? m_window;
    private readonly Func<AudioManager?> m_audio;
    private readonly EngineRuntime m_runtime;

    /// <param name="window">The window, or null when there is none (tests).</param>
    public SettingsEffects(GameSettings settings, EngineRuntime runtime, GameHost? window, Func<AudioManager?> audio)
    {
        m_settings = settings;
        m_runtime = runtime;
        m_window = window;
        m_audio = audio;
        settings.Changed += Apply;
        if (window is not null)
        {
            window.FullScreenChanged += on => m_settings.FullScreen = on;
        }

        Apply();
    }

    public void Apply()
    {
        m_runtime.ReducedMotion = m_settings.ReducedMotion;
        if (m_audio() is { } audio)
        {
            audio.MusicGain = m_settings.MusicGain;
            audio.EffectsGain = m_settings.EffectsGain;
        }

        if (m_window is not null)
        {
            m_window.PauseWhenUnfocused = m_settings.PauseWhenUnfocused;
            m_window.SetFullScreen(m_settings.FullScreen);
        }
    }
}
