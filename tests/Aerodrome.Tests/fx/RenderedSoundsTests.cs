using Aerodrome.Engine.Audio;
using Aerodrome.Fx;
using Aerodrome.Fx.Synth;
using Item = Aerodrome.Fx.AudioManager.Item;

namespace Aerodrome.Tests.Fx;

public class RenderedSoundsTests : IClassFixture<RenderedSoundsFixture>
{
    private readonly RenderedSoundsFixture _sounds;

    public RenderedSoundsTests(RenderedSoundsFixture sounds) => _sounds = sounds;

    public static TheoryData<Item, float, float> Durations => new()
    {
        { Item.BGM_Normal, 30f, 60f },
        { Item.BGM_SpeedUp, 30f, 60f },
        { Item.ButtonPress, 0.03f, 0.15f },  // a click must not drag on
        { Item.Backwards, 0.1f, 0.4f },
        { Item.ExchangePlane, 0.15f, 0.6f },
        { Item.MergePlane, 0.3f, 1.0f },
        { Item.BuyClip, 0.3f, 1.0f },
        { Item.ExplodeCoins, 0.4f, 1.2f },
        { Item.PutPlane, 0.3f, 1.0f },
        { Item.ChestExplode, 0.5f, 1.5f },
        { Item.AddDiamond, 0.4f, 1.5f },
        { Item.AddStar, 0.3f, 1.2f },
        { Item.FreeBounsUp, 0.6f, 2.0f },
        { Item.FreeUpgrde, 0.6f, 2.0f },
        { Item.LevelUp, 1.0f, 2.5f },       // a fanfare, the longest effect
        { Item.Unlock, 0.8f, 2.0f },
        { Item.UnlockPlaneNumber, 0.5f, 1.5f },
        { Item.SpeedUp, 0.4f, 1.5f },
        { Item.Speedx2, 0.3f, 1.2f },
        { Item.LapCoin, 0.2f, 0.6f },       // heard every few seconds: short
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void Each_sound_lasts_as_long_as_its_moment(Item id, float min, float max)
    {
        var clip = _sounds[id];
        Assert.Equal(id.ToString(), clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(SoundBank.IsTune(id) ? 2 : 1, clip.ChannelCount);
        Assert.InRange(clip.DurationSeconds, min, max);
    }

    [Fact]
    public void Every_sound_is_covered_and_nothing_reaches_full_scale()
    {
        Assert.Equal(Enum.GetValues<Item>().Length, _sounds.Clips.Count);
        Assert.Equal(Enum.GetValues<Item>().Length, Durations.Count());
        var over = _sounds.Clips.Select(c => (c.Name, SoundMeasure.Of(c).PeakDb)).Where(m => m.PeakDb > -1f).ToList();
        Assert.Empty(over);
    }

    [Fact]
    public void Effects_are_evenly_loud_and_the_tunes_sit_below_them()
    {
        var effects = _sounds.Clips.Where(c => c.ChannelCount == 1).Select(c => (c.Name, SoundMeasure.Of(c).LoudnessDb)).ToList();
        Assert.All(effects, e => Assert.InRange(e.LoudnessDb, SoundBank.EffectLevelDb - 3f, SoundBank.EffectLevelDb + 0.5f));
        Assert.InRange(effects.Max(e => e.LoudnessDb) - effects.Min(e => e.LoudnessDb), 0f, 3f);

        // The tunes are a bed well under the effects: the player hears a centred mono effect 3 dB below its clip's
        // level beside a stereo tune, and every effect must still stand 6 dB clear of the music.
        foreach (var id in new[] { Item.BGM_Normal, Item.BGM_SpeedUp })
            Assert.InRange(SoundMeasure.Of(_sounds[id]).LoudnessDb, -32f, SoundBank.EffectLevelDb - 3f - 6f - 2f);
    }

    [Theory]
    [InlineData(Item.BGM_Normal)]
    [InlineData(Item.BGM_SpeedUp)]
    public void A_tune_loops_without_a_click_or_a_gap(Item id)
    {
        var clip = _sounds[id];
        short[] samples = clip.Samples.ToArray();
        int frames = clip.FrameCount;

        // The step from the last frame to the first is an ordinary step of the tune: no larger than
        // all but the largest thousandth of the steps inside it.
        var steps = new float[(frames - 1) * 2];
        for (int f = 1; f < frames; f++)
            for (int c = 0; c < 2; c++)
                steps[(f - 1) * 2 + c] = Math.Abs(samples[f * 2 + c] - samples[(f - 1) * 2 + c]) / 32768f;
        Array.Sort(steps);
        float ordinary = steps[(int)(steps.Length * 0.999)];
        Assert.True(SoundMeasure.Of(clip).SeamJump <= ordinary, $"seam jump {SoundMeasure.Of(clip).SeamJump} > {ordinary}");

        // No gap: the tune is sounding on both sides of the seam.
        float Rms(int first, int count)
        {
            double sum = 0;
            for (int i = first * 2; i < (first + count) * 2; i++) sum += (samples[i] / 32768.0) * (samples[i] / 32768.0);
            return Synthesis.GainToDb((float)Math.Sqrt(sum / (count * 2)));
        }
        int window = 44100 / 20;
        Assert.InRange(Rms(0, window), -35f, 0f);
        Assert.InRange(Rms(frames - window, window), -35f, 0f);
    }

    [Fact]
    public void The_speed_up_tune_is_faster_and_brighter()
    {
        Assert.True(Tunes.SpeedUp().Bpm >= Tunes.Normal().Bpm * 1.25);
        // Brightness as the share of sign changes: more high-frequency energy crosses zero more often.
        static double Crossings(AudioClip clip)
        {
            var s = clip.Samples;
            int changes = 0;
            for (int i = 2; i < s.Length; i += 2) if ((s[i] >= 0) != (s[i - 2] >= 0)) changes++;
            return changes / (double)clip.FrameCount;
        }
        Assert.True(Crossings(_sounds[Item.BGM_SpeedUp]) > Crossings(_sounds[Item.BGM_Normal]));
    }

    [Theory]
    [InlineData(Item.BGM_SpeedUp)]
    [InlineData(Item.ExplodeCoins)]
    [InlineData(Item.ChestExplode)]
    public void A_sound_renders_to_the_same_samples_every_time(Item id)
    {
        // Rendering runs on many threads at once; the result must not depend on how the work was shared.
        Assert.True(SoundBank.Render(id).Samples.SequenceEqual(_sounds[id].Samples));
    }
}
