using Aerodrome.Engine.Audio;
using Aerodrome.Fx;

namespace Aerodrome.Tests.Fx;

/// <summary>Every sound of the game rendered once for all the measurement tests.</summary>
public sealed class RenderedSoundsFixture
{
    public RenderedSoundsFixture() => Clips = SoundLibrary.StartRendering().All();

    public IReadOnlyList<AudioClip> Clips { get; }

    public AudioClip this[AudioManager.Item id] => Clips[(int)id];
}
