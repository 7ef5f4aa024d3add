using Aerodrome.Engine.Audio;

namespace Aerodrome.Fx;

/// <summary>
/// The game's sounds, synthesised on worker threads as soon as the program starts (about a tenth of a
/// second, while the window opens), so the first frame never waits for them. Asking for a sound that is
/// not finished yet waits for that one sound.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> s_shared = new(StartRendering);

    private readonly Task<AudioClip>[] _clips;

    private SoundLibrary(Task<AudioClip>[] clips) => _clips = clips;

    /// <summary>The game's one library, rendering from its first use; touch it early in start-up.</summary>
    public static SoundLibrary Shared => s_shared.Value;

    /// <summary>
    /// Starts rendering every sound in the background; the tunes, the longest, start first. The tunes render one
    /// after the other: each needs tens of megabytes of working buffers for a tenth of a second, and the two at
    /// once would double the start-up's peak memory for a gain the loading bar does not need.
    /// </summary>
    public static SoundLibrary StartRendering()
    {
        var ids = Enum.GetValues<AudioManager.Item>();
        var clips = new Task<AudioClip>[ids.Length];
        Task tunesBefore = Task.CompletedTask;
        foreach (var id in ids.OrderBy(id => SoundBank.IsTune(id) ? 0 : 1))
        {
            if (SoundBank.IsTune(id))
            {
                var tune = tunesBefore.ContinueWith(_ => SoundBank.Render(id), TaskScheduler.Default);
                clips[(int)id] = tune;
                tunesBefore = tune;
            }
            else
            {
                clips[(int)id] = Task.Run(() => SoundBank.Render(id));
            }
        }

        return new SoundLibrary(clips);
    }

    public bool IsComplete => _clips.All(task => task.IsCompleted);

    /// <summary>The clip of a sound, waiting for its render if it is still running.</summary>
    public AudioClip Clip(AudioManager.Item id) => _clips[(int)id].GetAwaiter().GetResult();

    /// <summary>Waits for every sound; rendering errors surface here.</summary>
    public IReadOnlyList<AudioClip> All() => _clips.Select(task => task.GetAwaiter().GetResult()).ToArray();
}
