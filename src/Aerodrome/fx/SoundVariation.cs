using System.Collections.Immutable;
namespace Aerodrome.Fx;

/// <summary>
/// How a sound heard again and again is varied from one play to the next, so that an hour of it does not wear:
/// each play takes the next note of a pentatonic set (any two notes of it sound well together, and no two plays
/// in a row share one) and a slightly different loudness. The sequence runs through every pairing of note and
/// loudness before it repeats.
/// </summary>
public static class SoundVariation
{
    /// <summary>Semitones around the clip's own pitch: a major pentatonic from a fourth below to a sixth above.</summary>
    private static readonly ImmutableArray<int> Notes = [-5, -3, 0, 2, 4, 7, 9];

    /// <summary>Loudness offsets in dB, all at or under the clip's level: the variation never makes it louder.</summary>
    private static readonly ImmutableArray<float> LevelsDb = [0f, -0.75f, -0.25f, -1f, -0.5f];

    /// <summary>The note's step through the set: coprime with its length, so it visits every note before repeating.</summary>
    private const int NoteStride = 3;

    private const int LevelStride = 2;

    /// <summary>Plays before the sequence repeats.</summary>
    public static int Period => Notes.Length * LevelsDb.Length;

    /// <summary>True for the sounds that are varied: the lap's coin, heard every few seconds for as long as planes fly.</summary>
    public static bool IsVaried(AudioManager.Item id) => id == AudioManager.Item.LapCoin;

    /// <summary>The pitch shift (octaves) and loudness offset (dB) of the <paramref name="play"/>-th play of a varied sound.</summary>
    public static (float PitchOctaves, float LevelDb) Of(int play)
    {
        int n = (int)((uint)play % (uint)Period);
        int note = Notes[n * NoteStride % Notes.Length];
        float level = LevelsDb[n * LevelStride % LevelsDb.Length];
        return (note / 12f, level);
    }
}
