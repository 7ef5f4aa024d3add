/*
 * Checks what the app does when the system pauses, resumes or quits it. The constructor starts the
 * main scene and listens for the save and return messages; the tests then send NotifyPause or
 * NotifyQuit and read what the fake platform, the log and the message list recorded.
 * Platform.Trace holds saves and scheduled reminders in one list, so their order can be compared.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

public sealed class AppEntryPauseTests : IDisposable
{
    private readonly MainSceneFixture _app = new();
    private readonly List<object> _messages = new();

    public AppEntryPauseTests()
    {
        _app.Start();
        EventCenter.Instance().Register<SaveGame>(m =>
        {
            _messages.Add(m);
            _app.Platform.Trace.Add("save");
        });
        EventCenter.Instance().Register<BackGameMessage>(m => _messages.Add(m));
        // Start-up leaves its own entries in these lists, such as the cancelled reminders, so they
        // are emptied for the tests to see only what follows.
        _app.Platform.Trace.Clear();
        _app.Platform.Events.Clear();
        _app.Platform.Cancelled.Clear();
        _app.Platform.Scheduled.Clear();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The overlay is shown twice, yet one pause must hide it and stop its countdown. The 5 s
    /// afterwards run well past the three-second limit, so a timer left running would show itself.
    /// </summary>
    [Fact]
    public void Pausing_while_the_ad_overlay_shows_hides_it_and_no_time_out_notice_follows()
    {
        _app.Overlay.Show();
        _app.Overlay.Show();
        _app.Engine.StepSeconds(1f);

        _app.Engine.Runtime.NotifyPause(true);
        Assert.False(_app.Overlay.IsShowing);

        _app.Engine.StepSeconds(5f);
        Assert.False(_app.Notice.IsShowing);
        Assert.DoesNotContain(_app.Platform.Events, e => e.StartsWith("ga_play_failed_adsloading", StringComparison.Ordinal));
        Assert.Contains("OnApplicationPause  : True", _app.Log.InfoLines);
    }

    [Fact]
    public void Without_a_video_the_overlay_times_out_after_three_seconds_with_the_no_video_notice()
    {
        _app.Overlay.Show();
        Assert.Equal("ga_play_show_adsloading {\"level\":\"1\",\"userlevel\":\"1\"}", _app.Platform.Events[^1]);
        _app.Engine.StepSeconds(2.9f);
        Assert.True(_app.Overlay.IsShowing);

        // 2.9 + 0.2 = 3.1 s, just past the limit.
        _app.Engine.StepSeconds(0.2f);

        Assert.False(_app.Overlay.IsShowing);
        Assert.True(_app.Notice.IsShowing);
        Assert.Equal(LanguageTable.Instance().GetText(TextKeys.Error103), _app.Notice.m_text!.Content);
        Assert.StartsWith("ga_play_failed_adsloading", _app.Platform.Events[^1]);
    }

    [Fact]
    public void Pause_then_quit_saves_twice_and_schedules_the_reminders_twice()
    {
        // At this level the prize wheel is available, so reminder 8 is due. Its delay of 3 ×
        // 3,600,000 ms is three hours.
        _app.Data.PlaneMaxLevel = _app.Module.m_slotsButtonShowLevel;
        _app.Engine.Runtime.NotifyPause(true);
        _app.Engine.Runtime.NotifyQuit();

        Assert.Equal(2, _messages.Count(m => m is SaveGame));
        // No plane flies, so only the prize wheel's reminder is due, each time.
        Assert.Equal([(8, 3 * 3_600_000L), (8, 3 * 3_600_000L)], _app.Platform.Scheduled);
        Assert.True(File.Exists(Path.Combine(_app.Folder.Path, "data.dat")));
        Assert.Equal(["OnApplicationPause  : True", "OnApplicationQuit"],
            _app.Log.InfoLines.Where(l => l.StartsWith("OnApplication", StringComparison.Ordinal)));
        // On pause the reminders are scheduled before the save; on quit after it.
        Assert.Equal(["schedule 8", "save", "save", "schedule 8"], _app.Platform.Trace.Where(t => t is "save" or "schedule 8"));
    }

    /// <summary>
    /// All ten ids, 0 to 9, are cancelled, although no pause has scheduled anything in this test.
    /// </summary>
    [Fact]
    public void Resume_sends_the_return_message_and_then_cancels_every_reminder()
    {
        _app.Engine.Runtime.NotifyPause(false);

        Assert.Single(_messages, m => m is BackGameMessage);
        Assert.Equal(Enumerable.Range(0, 10), _app.Platform.Cancelled);
        Assert.Contains("OnApplicationPause  : False", _app.Log.InfoLines);
    }

    /// <summary>
    /// Levels 5 and 6 sit on either side of the wheel's threshold. Reminders 0 to 6 depend only on
    /// a flying plane and reminder 8 only on the level, so the last case gets both sets.
    /// </summary>
    [Theory]
    [InlineData(1, false, new int[0])]
    [InlineData(5, false, new int[0])]
    [InlineData(6, false, new[] { 8 })]
    [InlineData(1, true, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(6, true, new[] { 0, 1, 2, 3, 4, 5, 6, 8 })]
    public void Gold_reminders_come_once_a_plane_flies_and_the_wheels_once_the_wheel_has_appeared(int planeMaxLevel,
        bool flying, int[] expected)
    {
        // The prize wheel appears at plane level 6: before that its reminder would point at nothing.
        _app.Data.PlaneMaxLevel = planeMaxLevel;
        if (flying)
        {
            _app.Data.AllPlaneList.Add(new SavePlane { m_level = 1, m_state = (int)PLANE_STATE.PLANE_INLINE });
        }

        _app.Engine.Runtime.NotifyPause(true);

        Assert.Equal(expected, _app.Platform.Scheduled.Select(s => s.Id));
        if (flying)
        {
            // The ids are scheduled in rising order, so index 6 is reminder 6, due after 48 hours.
            Assert.Equal(48 * 3_600_000L, _app.Platform.Scheduled[6].Delay);
        }
    }
}
