/*
 * Drives the silent channel by hand to show that it keeps playback time without making sound. The
 * device's Update moves the channels it created, so a clip ends only after enough simulated frame
 * time.
 */
using Aerodrome.Engine.Audio;

namespace Aerodrome.Engine.Tests.Audio;

public class SilentAudioChannelTests
{
    private static AudioClip Clip(float seconds) => new("tone", new short[(int)(seconds * 8000)], 8000, 1);

    [Fact]
    public void A_one_shot_plays_for_its_duration_counted_from_the_next_frame()
    {
        var device = new SilentAudioDevice();
        var channel = device.CreateChannel();
        channel.Clip = Clip(0.25f);
        channel.Play();

        // The starting frame does not count, so 0.1 and 0.2 s are still within the 0.25 s clip and
        // the fourth update, at 0.3 s, ends it.
        device.Update(0.1f); // the frame it started in
        Assert.True(channel.IsPlaying);
        device.Update(0.1f);
        device.Update(0.1f);
        Assert.True(channel.IsPlaying);
        device.Update(0.1f);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        var device = new SilentAudioDevice();
        var channel = device.CreateChannel();
        channel.Clip = Clip(0.25f);
        channel.Loop = true;
        channel.Play();

        // Two seconds in all, eight times the clip's length, so a one-shot would have ended.
        for (int i = 0; i < 20; i++) device.Update(0.1f);
        Assert.True(channel.IsPlaying);
        channel.Stop();
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_nothing_plays_and_a_new_clip_stops_the_old_one()
    {
        var channel = new SilentAudioChannel();
        channel.Play();
        Assert.False(channel.IsPlaying);

        channel.Clip = Clip(1f);
        channel.Play(0.5f);
        Assert.True(channel.IsPlaying);
        Assert.Equal(0.5f, channel.Position);
        channel.Clip = Clip(1f);
        Assert.False(channel.IsPlaying);
    }
}
