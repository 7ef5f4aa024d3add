/*
 * Checks the boost countdown and the music of the main screen, both of which follow
 * PlaneSpeedUpTime, the seconds left in the player record. UpdatePlaneSpeed turns that value into
 * text and writes only when the shown second changes; PlayBKMusic picks the track. Tests set the
 * time directly and look at the label or at the sound channels in use.
 */
using Aerodrome.Config;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class MainScreenCountdownTests
{
    /// <summary>
    /// The fraction is dropped, not rounded: 125.9 becomes 125 whole seconds, 2 times 60 plus 5.
    /// Minutes are not wrapped into hours, so 6001 seconds shows 100 minutes and 1 second.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(247.2f, "04:07")]
    [InlineData(59.5f, "00:59")]
    [InlineData(6001f, "100:01")]
    public void The_countdown_shows_two_digit_minutes_and_seconds(float left, string shown)
    {
        using var f = new MainScreenFixture(d => d.PlaneSpeedUpTime = left);
        f.Main.UpdatePlaneSpeed();
        Assert.Equal(shown, f.Main.m_speed_Text.Content);
    }

    [Fact]
    public void The_countdown_is_written_only_when_its_seconds_change_and_the_label_comes_back_once()
    {
        using var f = new MainScreenFixture(d => d.PlaneSpeedUpTime = 125.9f);
        f.Main.UpdatePlaneSpeed();
        Assert.Equal("02:05", f.Main.m_speed_Text.Content);

        // A mark in the text survives as long as the shown second does not change.
        f.Main.m_speed_Text.SetText("mark");
        // Still 125 whole seconds, so nothing is written; 124.9 below is the first value with a
        // new second.
        f.Data.PlaneSpeedUpTime = 125.1f;
        f.Main.UpdatePlaneSpeed();
        Assert.Equal("mark", f.Main.m_speed_Text.Content);

        f.Data.PlaneSpeedUpTime = 124.9f;
        f.Main.UpdatePlaneSpeed();
        Assert.Equal("02:04", f.Main.m_speed_Text.Content);

        f.Data.PlaneSpeedUpTime = 0;
        f.Main.UpdatePlaneSpeed();
        Assert.Equal(TextFormat.Text(TextKeys.MainmenuSpeedup), f.Main.m_speed_Text.Content);
        // The label has already come back, so a further update at zero must leave this mark alone.
        f.Main.m_speed_Text.SetText("mark");
        f.Main.UpdatePlaneSpeed();
        Assert.Equal("mark", f.Main.m_speed_Text.Content);
    }

    [Fact]
    public void With_no_boost_ever_run_the_label_placed_in_the_scene_stays()
    {
        using var f = new MainScreenFixture();
        f.Main.m_speed_Text.SetText("placed");
        f.Step(3);
        Assert.Equal("placed", f.Main.m_speed_Text.Content);
    }

    [Fact]
    public void The_music_follows_the_speed_up_boost()
    {
        using var f = new MainScreenFixture();
        Assert.Equal(1, f.Audio.ChannelsFor(AudioManager.Item.BGM_Normal));

        f.Data.PlaneSpeedUpTime = 150;
        f.Main.PlayBKMusic();
        f.Step();
        Assert.Equal(1, f.Audio.ChannelsFor(AudioManager.Item.BGM_SpeedUp));
        Assert.Equal(0, f.Audio.ChannelsFor(AudioManager.Item.BGM_Normal));

        // Asking again for the track that is already playing must not start it on a second
        // channel.
        f.Main.PlayBKMusic();
        Assert.Equal(1, f.Audio.ChannelsFor(AudioManager.Item.BGM_SpeedUp));
    }
}
