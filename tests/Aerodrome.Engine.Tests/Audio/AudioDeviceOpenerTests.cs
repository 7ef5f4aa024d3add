/*
 * Checks what AudioDeviceOpener.OpenOrSilent makes of each outcome of opening a device: audio
 * failures become the silent device, other errors pass through, and a device that opens is handed
 * back. Three tests supply the opening step as a delegate, so only the last one depends on the
 * audio of the machine it runs on.
 */
using Aerodrome.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Aerodrome.Engine.Tests.Audio;

public class AudioDeviceOpenerTests
{
    /// <summary>
    /// Each entry is one run of the theory below; the type initializer case carries the audio
    /// failure only as its inner exception.
    /// </summary>
    public static TheoryData<Exception> MissingAudio => new()
    {
        new NoAudioHardwareException("no device"),
        new DllNotFoundException("libopenal.so.1"),
        new TypeInitializationException("OpenALSoundController", new NoAudioHardwareException("context failed")),
        new InvalidOperationException("alcOpenDevice failed"),
    };

    [Theory]
    [MemberData(nameof(MissingAudio))]
    public void A_device_that_cannot_open_gives_the_silent_device_and_one_log_line(Exception failure)
    {
        var log = new List<string>();

        var device = AudioDeviceOpener.OpenOrSilent(() => throw failure, log.Add);

        Assert.True(device.IsSilent);
        Assert.IsType<SilentAudioDevice>(device);
        var line = Assert.Single(log);
        Assert.StartsWith(AudioDeviceOpener.SilentMessage, line);
    }

    [Fact]
    public void A_working_device_is_used_and_nothing_is_logged()
    {
        var log = new List<string>();
        var real = new SilentAudioDevice();

        var device = AudioDeviceOpener.OpenOrSilent(() => real, log.Add);

        // The working device is a silent one too, so only identity can tell it from a fallback.
        Assert.Same(real, device);
        Assert.Empty(log);
    }

    [Fact]
    public void A_programming_error_while_opening_is_not_hidden_as_silence()
    {
        Assert.Throws<NullReferenceException>(() =>
            AudioDeviceOpener.OpenOrSilent(() => throw new NullReferenceException(), _ => { }));
    }

    [Fact]
    public void The_real_opener_always_yields_a_usable_device_here()
    {
        // Whatever this machine has (a sound card, OpenAL's null output or nothing), the game gets a device.
        var log = new List<string>();
        using var device = AudioDeviceOpener.OpenOrSilent(log.Add);
        var channel = device.CreateChannel();
        channel.Clip = new AudioClip("beep", new short[441], 44100, 1);
        channel.Play();
        channel.Stop();
        Assert.False(channel.IsPlaying);
        // A machine without audio may log the fallback once; one with audio logs nothing.
        Assert.True(log.Count <= 1);
    }
}
