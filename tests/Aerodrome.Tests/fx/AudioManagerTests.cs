/*
 * Checks how the AudioManager hands sounds to channels, takes the channels back and applies mute,
 * switches and volumes. A play registers a channel for its sound; stepping frames returns finished
 * or stopped channels to an idle list, which serves later plays before a new channel is made. A
 * test therefore has to step the engine between stopping a sound and expecting its channel to be
 * free. The fixture's clips last 2 s for tunes and 0.3 s for effects, and the device lists its
 * channels in the order they were made.
 */
using Aerodrome.Fx;
using Aerodrome.Tests.Support;
using Item = Aerodrome.Fx.AudioManager.Item;

namespace Aerodrome.Tests.Fx;

public class AudioManagerTests
{
    [Fact]
    public void Two_quick_buys_overlap_on_two_channels_which_are_then_idle_and_reused_oldest_first()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;

        m.PlaySound(Item.BuyClip, false);
        f.Step();
        m.PlaySound(Item.BuyClip, false);

        Assert.Equal(2, f.Device.Channels.Count);
        Assert.Equal(new[] { "BuyClip", "BuyClip" }, f.Playing());
        Assert.Equal(2, m.ChannelsFor(Item.BuyClip));

        // Longer than the 0.3 s of an effect clip, so both buys have ended and the frames have
        // returned their channels.
        f.Run(0.5f);
        Assert.Empty(f.Playing());
        Assert.Equal(0, m.ChannelsFor(Item.BuyClip));
        Assert.Equal(2, m.IdleChannelCount);
        Assert.All(f.Device.Channels, c => Assert.Null(c.Clip));

        // The first channel to finish is the first to serve again, then the second; no third is made.
        var first = f.Device.Channels[0];
        var second = f.Device.Channels[1];
        m.PlaySound(Item.ButtonPress, false);
        Assert.Same(f.ClipOf(Item.ButtonPress), first.Clip);
        m.PlaySound(Item.MergePlane, false);
        Assert.Same(f.ClipOf(Item.MergePlane), second.Clip);
        Assert.Equal(2, f.Device.Channels.Count);
        // Both channels are busy and no frame has passed, so a third has to be made.
        m.PlaySound(Item.ExplodeCoins, false);
        Assert.Equal(3, f.Device.Channels.Count);
    }

    [Fact]
    public void Channels_return_to_the_idle_list_in_the_order_their_sounds_ended()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySound(Item.BGM_Normal, true);   // channel 0, stopped later
        m.PlaySound(Item.ButtonPress, false); // channel 1, ends after 0.3 s
        f.Run(1f);
        m.StopSound(Item.BGM_Normal);
        // StopSound only silences; the channel joins the idle list when a frame runs. Channel 1
        // went back after its 0.3 s, channel 0 only now, so channel 1 serves first.
        f.Step();

        m.PlaySound(Item.Unlock, false);
        Assert.Same(f.ClipOf(Item.Unlock), f.Device.Channels[1].Clip);
        m.PlaySound(Item.LevelUp, false);
        Assert.Same(f.ClipOf(Item.LevelUp), f.Device.Channels[0].Clip);
    }

    [Fact]
    public void A_tune_loops_and_plays_only_once_however_often_it_is_asked_for()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;

        // The singleton form does nothing while the sound still has a channel registered, unlike
        // PlaySound, which takes another channel each time.
        m.PlaySingletonSound(Item.BGM_Normal, true);
        f.Run(5f); // longer than the 2 s clip: it loops
        m.PlaySingletonSound(Item.BGM_Normal, true);
        m.PlaySingletonSound(Item.BGM_Normal, true);

        Assert.Equal(new[] { "BGM_Normal" }, f.Playing());
        Assert.Equal(1, m.ChannelsFor(Item.BGM_Normal));
        Assert.Single(f.Device.Channels);
        Assert.True(f.Device.Channels[0].Loop);
    }

    [Fact]
    public void A_tune_stopped_and_asked_for_again_in_the_same_frame_stays_silent_until_a_later_frame()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySingletonSound(Item.BGM_Normal, true);
        f.Run(0.5f);

        m.StopSound(Item.BGM_Normal);
        // Ignored, because the stopped tune stays registered until the next frame: silence and a
        // count of 1 go together here.
        m.PlaySingletonSound(Item.BGM_Normal, true);
        Assert.Empty(f.Playing());
        Assert.Equal(1, m.ChannelsFor(Item.BGM_Normal));

        f.Step();
        Assert.Equal(0, m.ChannelsFor(Item.BGM_Normal));
        m.PlaySingletonSound(Item.BGM_Normal, true);
        Assert.Equal(new[] { "BGM_Normal" }, f.Playing());
        Assert.Single(f.Device.Channels);
    }

    [Fact]
    public void Switching_between_the_two_tunes_stops_one_and_starts_the_other_in_one_frame()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySingletonSound(Item.BGM_Normal, true);
        f.Run(0.5f);

        // What the main screen does when a speed boost starts.
        m.StopSound(Item.BGM_Normal);
        // Registration is per sound, so the old tune, still registered in this frame, does not
        // hold back the new one.
        m.PlaySingletonSound(Item.BGM_SpeedUp, true);
        Assert.Equal(new[] { "BGM_SpeedUp" }, f.Playing());
        f.Run(0.5f);
        Assert.Equal(new[] { "BGM_SpeedUp" }, f.Playing());
        Assert.Equal(0, m.ChannelsFor(Item.BGM_Normal));
    }

    [Fact]
    public void StopSound_stops_every_channel_of_the_sound_and_no_other()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySound(Item.ExplodeCoins, false);
        m.PlaySound(Item.ExplodeCoins, false);
        m.PlaySound(Item.MergePlane, false);
        m.StopSound(Item.ExplodeCoins);
        m.StopSound(Item.SpeedUp); // never played: nothing happens

        Assert.Equal(new[] { "MergePlane" }, f.Playing());
        f.Step();
        Assert.Equal(2, m.IdleChannelCount);
    }

    [Fact]
    public void With_sounds_off_buttons_are_silent_while_the_tune_keeps_playing()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySingletonSound(Item.BGM_Normal, true);
        m.SoundOpen = false;

        m.PlaySound(Item.ButtonPress, false);
        // The timed form obeys the same switch, and a refused play leaves no channel registered.
        m.PlaySound(Item.ButtonPress, 0f, 0.1f, false);
        f.Run(3f);

        Assert.Equal(new[] { "BGM_Normal" }, f.Playing());
        Assert.Equal(0, m.ChannelsFor(Item.ButtonPress));
    }

    [Fact]
    public void With_music_off_no_tune_starts_but_effects_do_and_a_playing_tune_is_not_stopped_by_the_switch()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySingletonSound(Item.BGM_SpeedUp, true);
        // AudioOpen governs tunes and SoundOpen effects. It counts when a play is asked for, so
        // BGM_SpeedUp, already playing, goes on.
        m.AudioOpen = false;

        m.PlaySingletonSound(Item.BGM_Normal, true);
        m.PlaySound(Item.ButtonPress, false);

        Assert.Equal(new[] { "BGM_SpeedUp", "ButtonPress" }, f.Playing());
        Assert.Equal(0, m.ChannelsFor(Item.BGM_Normal));
    }

    [Fact]
    public void Muted_nothing_new_plays_not_even_a_timed_part()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.SetMute(true);
        m.PlaySound(Item.LevelUp, false);
        m.PlaySingletonSound(Item.BGM_Normal, true);
        m.PlaySound(Item.LevelUp, 0f, 0.2f, false);
        Assert.Empty(f.Device.Channels);
        Assert.True(m.IsMute);

        // Plays refused while muted are not kept for later: LevelUp is heard once and the tune not
        // at all.
        m.SetMute(false);
        m.PlaySound(Item.LevelUp, false);
        Assert.Equal(new[] { "LevelUp" }, f.Playing());
    }

    [Fact]
    public void A_timed_play_starts_at_its_start_time_and_frees_its_channel_after_its_length()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;

        // The two numbers are start and end positions, not a start and a length: 0.74 - 0.5 leaves
        // 0.24 s of play. Loop is on, so the elapsed time ends it, not the end of the clip.
        m.PlaySound(Item.BGM_Normal, 0.5f, 0.74f, true);
        var channel = f.Device.Channels[0];
        Assert.Equal(0.5f, channel.Position);
        Assert.True(channel.Loop);
        m.PlaySingletonSound(Item.BGM_Normal, 0f, 1f, true); // already registered: nothing
        Assert.Single(f.Device.Channels);

        f.Step();      // the frame it started in does not count
        f.Step(14); // 0.233 s of the 0.24 s
        Assert.True(channel.IsPlaying);
        Assert.Equal(1, m.ChannelsFor(Item.BGM_Normal));
        // The fifteenth counted frame brings 15/60 = 0.25 s, past the 0.24 s.
        f.Step();
        Assert.False(channel.IsPlaying);
        Assert.Null(channel.Clip);
        Assert.Equal(1, m.IdleChannelCount);
    }

    [Fact]
    public void A_timed_play_that_is_stopped_keeps_its_channel_until_its_time_is_up()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.PlaySound(Item.Unlock, 0f, 0.2f, false);
        // An untimed sound gives its channel back on the next frame after a stop. Here the 0.2 s
        // decide: the channel is still held after 0.1 s and free after 0.3 s.
        m.StopSound(Item.Unlock);
        f.Run(0.1f);
        Assert.Equal(1, m.ChannelsFor(Item.Unlock));
        f.Run(0.2f);
        Assert.Equal(0, m.ChannelsFor(Item.Unlock));
    }

    [Fact]
    public void New_channels_take_the_sound_volume_and_a_sound_without_a_clip_is_silence()
    {
        // The clip lookup gives null for any sound. A channel is still taken and given its volume,
        // but it does not play, so the next frame returns it to the idle list.
        var f = new AudioManagerFixture(_ => null);
        var m = f.Manager;
        m.SoundVolume = 0.4f;
        m.PlaySound(Item.AddStar, false);
        Assert.Equal(0.4f, f.Device.Channels[0].Volume);
        Assert.False(f.Device.Channels[0].IsPlaying);
        f.Step();
        Assert.Equal(1, m.IdleChannelCount);
        Assert.Same(m, AudioManager.Instance);
    }

    [Fact]
    public void The_players_music_and_effects_volumes_scale_their_own_sounds_and_a_playing_tune_follows_at_once()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.SoundVolume = 0.8f;
        m.PlaySingletonSound(Item.BGM_Normal, true);
        var tune = f.Device.Channels[0];
        // Loudness is SoundVolume times the gain of the sound's group: 0.8 x 1 at first, then 0.8
        // x 0.5 = 0.4 for music and 0.8 x 0.25 = 0.2 for effects. Floats are compared to four
        // decimals.
        Assert.Equal(0.8f, tune.Volume, 4);

        m.MusicGain = 0.5f;
        Assert.Equal(0.4f, tune.Volume, 4); // heard while the slider moves
        m.EffectsGain = 0.25f;
        Assert.Equal(0.4f, tune.Volume, 4);
        m.PlaySound(Item.ButtonPress, false);
        var click = f.Device.Channels.Single(c => c.Clip == f.ClipOf(Item.ButtonPress));
        Assert.Equal(0.2f, click.Volume, 4);

        f.Run(1f); // the click's channel is idle again and serves the next tune at the music's loudness
        // Stopping and stepping puts the tune's channel behind the click's in the idle list, so
        // BGM_SpeedUp gets the click's channel, last set to 0.2.
        m.StopSound(Item.BGM_Normal);
        f.Step();
        m.PlaySingletonSound(Item.BGM_SpeedUp, true);
        Assert.All(f.Device.Channels.Where(c => c.IsPlaying), c => Assert.Equal(0.4f, c.Volume, 4));

        m.MusicGain = 7f; // out of range: clamped
        Assert.Equal(1f, m.MusicGain);

        m.SoundOpen = false; // the switch still silences, whatever the loudness
        m.PlaySound(Item.BuyClip, false);
        Assert.DoesNotContain(f.Device.Channels, c => c.Clip == f.ClipOf(Item.BuyClip));
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_stops_stepping_when_destroyed()
    {
        var f = new AudioManagerFixture();
        // An empty scene is enough: loading it shows that the manager does not go away with a
        // scene change.
        f.Engine.Runtime.Scenes.Register("mergeplane", _ => { });
        f.Engine.LoadScene("mergeplane");
        f.Step();
        Assert.True(f.Manager.IsAlive);

        f.Manager.PlaySound(Item.ButtonPress, false);
        f.Manager.GameObject.Destroy();
        // Well past the 0.3 s clip, so a manager still being stepped would have freed the channel.
        f.Run(1f);
        Assert.Equal(1, f.Manager.ChannelsFor(Item.ButtonPress)); // nobody returns the channel any more
    }

    [Fact]
    public void Muted_by_the_set_up_nothing_plays()
    {
        using var game = new TestGame();
        var engine = new Aerodrome.Engine.Scene.HeadlessEngine();
        var device = new Aerodrome.Engine.Audio.SilentAudioDevice();
        // Made without the fixture, which sets up unmuted. The mute given here must hold from the
        // first play, with no call to SetMute.
        var m = AudioSetup.Create(engine.Runtime, mute: true, device);
        m.PlaySingletonSound(Item.BGM_Normal, true);
        Assert.Empty(device.Channels);
    }
}
