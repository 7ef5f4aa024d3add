/*
 * Checks the analytics file that AnalyticsFile writes as one JSON object per line: its exact text,
 * appending across starts, the change to a second file at the size limit, and a folder that cannot
 * be written. A fixed clock makes the lines predictable, and each test works in its own temporary
 * folder. Files are mostly read back after the writer has been disposed.
 */
using System.Text.Json;
using Aerodrome.Platform;
using Aerodrome.Tests.Data;

namespace Aerodrome.Tests.Platform;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly TestFolder _folder = new();
    /// <summary>
    /// The 250 milliseconds appear in the file as .25, so the expected text also pins down that
    /// trailing zeros are dropped.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2025, 5, 1, 9, 30, 15, 250));

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_event_is_one_line_with_its_time_the_rules_name_and_its_parameters()
    {
        // The inner scope disposes the writer before the file is read.
        using (var file = new AnalyticsFile(_folder.Path, _clock))
        {
            file.OnEvent("ga_play_touchBegin_mergeplane", PelluxAnalytics.DictionaryToJson([new("level", "5"), new("userlevel", "3")]));
            file.OnEvent("ga_play_start_newguide", null);
            file.OnGamePlayFinishLevel("4", null);
            file.OnGamePlayStartLevel("5", null);
        }

        string[] lines = File.ReadAllLines(Path.Combine(_folder.Path, AnalyticsFile.FileName));
        Assert.Equal(
        [
            "{\"time\":\"2025-05-01T09:30:15.25+00:00\",\"event\":\"ga_play_touchBegin_mergeplane\",\"params\":{\"level\":\"5\",\"userlevel\":\"3\"}}",
            "{\"time\":\"2025-05-01T09:30:15.25+00:00\",\"event\":\"ga_play_start_newguide\"}",
            "{\"time\":\"2025-05-01T09:30:15.25+00:00\",\"event\":\"onGamePlayFinishLevel\",\"level\":\"4\"}",
            "{\"time\":\"2025-05-01T09:30:15.25+00:00\",\"event\":\"onGamePlayStartLevel\",\"level\":\"5\"}",
        ], lines);
    }

    [Fact]
    public void A_new_start_appends_to_the_file()
    {
        using (var first = new AnalyticsFile(_folder.Path, _clock))
        {
            first.OnEvent("ga_play_click_shop", null);
        }

        using (var second = new AnalyticsFile(_folder.Path, _clock))
        {
            second.OnEvent("ga_play_show_shop", null);
        }

        Assert.Equal(["ga_play_click_shop", "ga_play_show_shop"], Events(AnalyticsFile.FileName));
    }

    [Fact]
    public void At_the_size_limit_the_file_becomes_the_previous_one_and_only_that_one_is_kept()
    {
        // A line here takes about 90 bytes, so four fit under 400 and 40 events change files
        // several times. The two-digit number keeps the lines equally long.
        const int limit = 400;
        using (var file = new AnalyticsFile(_folder.Path, _clock, limit))
        {
            for (int i = 0; i < 40; i++)
            {
                file.OnEvent("ga_play_event_" + i.ToString("D2"), PelluxAnalytics.DictionaryToJson([new("level", "1")]));
            }
        }

        string current = Path.Combine(_folder.Path, AnalyticsFile.FileName);
        string previous = Path.Combine(_folder.Path, AnalyticsFile.PreviousFileName);
        Assert.InRange(new FileInfo(current).Length, 1, limit);
        Assert.InRange(new FileInfo(previous).Length, 1, limit);
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "analytics*").Length);

        // Whole lines only, and the newest events with none lost between the two files.
        string[] kept = [.. Events(AnalyticsFile.PreviousFileName), .. Events(AnalyticsFile.FileName)];
        // The previous file is read first, as it holds the older events. If eight lines are left,
        // they must be numbers 32 to 39: a gap, a repeat or a lost newest event breaks the match.
        Assert.Equal(Enumerable.Range(40 - kept.Length, kept.Length).Select(i => "ga_play_event_" + i.ToString("D2")), kept);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_loses_the_events_but_not_the_game()
    {
        string missing = Path.Combine(_folder.Path, "gone");
        using var log = new Support.GameLogCapture();
        using var file = new AnalyticsFile(missing, _clock);

        file.OnEvent("ga_play_click_shop", null);
        file.OnEvent("ga_play_click_speed", null);

        // Two events failed but one error line is expected, so a lasting fault does not fill the
        // log.
        Assert.Single(log.ErrorLines, l => l.StartsWith("analytics file not written", StringComparison.Ordinal));
        Directory.CreateDirectory(missing);
        file.OnEvent("ga_play_click_slots", null);
        // The same writer recovers once the folder exists. The single line is the third event; the
        // two that failed are not kept for later.
        Assert.Single(File.ReadAllLines(Path.Combine(missing, AnalyticsFile.FileName)));
    }

    /// <summary>
    /// Parsing throws on a line that is not complete JSON, so this also checks that no event was
    /// cut in two.
    /// </summary>
    private string[] Events(string name) =>
        File.ReadAllLines(Path.Combine(_folder.Path, name))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!)
            .ToArray();
}
