using Aerodrome.Fx;
using Item = Aerodrome.Fx.AudioManager.Item;

namespace Aerodrome.Tests.Fx;

/// <summary>The music dipping under effects, and the lap's coin varying from play to play.</summary>
public class MusicMixTests
{
    private static void Run(MusicDuck duck, float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60) duck.Step(1f / 60);
    }

    [Fact]
    public void The_music_dips_quickly_under_an_effect_holds_while_it_sounds_and_comes_back_slowly()
    {
        var duck = new MusicDuck();
        duck.Dip(6f, 0.5f);
        Run(duck, 0.06f);
        Assert.Equal(-6f, duck.LevelDb, 0.01f); // down within a few frames
        Run(duck, 0.4f);
        Assert.Equal(-6f, duck.LevelDb, 0.01f); // held for the effect's length
        Run(duck, 0.15f);
        Assert.InRange(duck.LevelDb, -6f, -3f); // on its way back, not jumping
        Run(duck, 1f);
        Assert.Equal(0f, duck.LevelDb);
        Assert.Equal(1f, duck.Gain, 0.0001f);
    }

    [Theory]
    [InlineData(6f, 1.0f, 3f, 0.3f, 0.8f, 6f)]  // a light click during a long fanfare leaves it deep and long
    [InlineData(3f, 0.3f, 6f, 0.5f, 0.45f, 6f)] // a fanfare during a click deepens the dip to its own length
    [InlineData(6f, 0.3f, 3f, 1.0f, 0.6f, 3f)]  // a light dip that outlasts a deep one carries on at its depth
    public void Overlapping_dips_keep_the_music_under_every_effect(float firstDb, float firstSeconds, float secondDb,
        float secondSeconds, float lookAt, float expectedDepth)
    {
        var duck = new MusicDuck();
        duck.Dip(firstDb, firstSeconds);
        Run(duck, 0.05f);
        duck.Dip(secondDb, secondSeconds);
        Run(duck, lookAt - 0.05f);
        Assert.Equal(-expectedDepth, duck.LevelDb, 0.05f);
    }

    [Fact]
    public void Effects_dip_the_playing_music_channel_and_the_music_comes_back()
    {
        var f = new AudioManagerFixture();
        f.Manager.PlaySingletonSound(Item.BGM_Normal, true);
        f.Step();
        var music = f.Device.Channels.Single(c => c.Clip?.Name == nameof(Item.BGM_Normal));
        Assert.Equal(1f, music.Volume, 0.001f);

        f.Manager.PlaySound(Item.MergePlane, false);
        f.Run(0.15f);
        Assert.Equal(Aerodrome.Fx.Synth.Synthesis.DbToGain(-SoundBank.DuckDb), music.Volume, 0.01f);
        var effect = f.Device.Channels.Single(c => c.Clip?.Name == nameof(Item.MergePlane));
        Assert.Equal(1f, effect.Volume, 0.001f); // the effect itself plays at full volume

        f.Run(2f);
        Assert.Equal(1f, music.Volume, 0.001f);
    }

    [Fact]
    public void Lap_coins_never_repeat_the_last_note_and_run_through_every_variant_before_repeating()
    {
        var plays = Enumerable.Range(0, SoundVariation.Period).Select(SoundVariation.Of).ToList();
        for (int i = 1; i < plays.Count; i++) Assert.NotEqual(plays[i - 1].PitchOctaves, plays[i].PitchOctaves);
        Assert.Equal(SoundVariation.Period, plays.Distinct().Count());
        Assert.All(plays, p => Assert.InRange(p.LevelDb, -1.5f, 0f));       // never louder than the clip
        Assert.All(plays, p => Assert.InRange(p.PitchOctaves, -0.5f, 0.8f)); // within a pleasant range
        Assert.Equal(plays[0], SoundVariation.Of(SoundVariation.Period));
        Assert.True(SoundVariation.IsVaried(Item.LapCoin));
        Assert.False(SoundVariation.IsVaried(Item.MergePlane));
    }

    [Fact]
    public void Successive_lap_coins_play_at_different_pitches_on_the_channel()
    {
        var f = new AudioManagerFixture();
        var pitches = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            f.Manager.PlaySound(Item.LapCoin, false);
            pitches.Add(f.Device.Channels.Single(c => c.IsPlaying && c.Clip?.Name == nameof(Item.LapCoin)).Pitch);
            f.Run(1f);
        }

        Assert.Equal(4, pitches.Distinct().Count());
        f.Manager.PlaySound(Item.MergePlane, false);
        Assert.Equal(0f, f.Device.Channels.Single(c => c.IsPlaying).Pitch); // a pooled channel loses the coin's pitch
    }
}
