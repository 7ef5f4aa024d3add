/*
 * Checks what happens while the main scene loads, and in which order. The fixture's callback
 * writes a save file first, so the gold amount tells whether that save has been read yet. Hooks on
 * the configuration and display calls note the state at the moment each one runs. LoadMainScene
 * stops before the first frame, which lets a test step through the start; Start is used where a
 * running game is needed.
 */
using Aerodrome.App;
using Aerodrome.App.Scenes;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Platform;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

public sealed class AppEntryStartupTests : IDisposable
{
    private const double SavedGold = 123456;

    /// <summary>
    /// The save is written through a separate module, so the gold can reach the app's own data only
    /// by being loaded from the file.
    /// </summary>
    private readonly MainSceneFixture _app = new(app =>
    {
        // A save from an earlier run, recognisable by its gold.
        var earlier = app.NewModule();
        earlier.Load();
        earlier.m_game_data.Gold.SetNumber(SavedGold, 0);
        earlier.Save();
    });

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Cold_start_runs_tables_save_game_load_screen_settings_and_ad_subscriptions_in_that_order()
    {
        var seen = new List<string>();
        // Each entry holds the state at the time of the call, so the list proves the order:
        // configuration first, then the save and the SaveGame handler, then the display settings,
        // with the ad subscription last.
        _app.OnConfig = () => seen.Add(
            $"config: save {_app.Data.Gold.m_number == SavedGold}, " +
            $"game {MainSceneFixture.HasHandler<SaveGame>()}");
        _app.Platform.OnDisplay = what => seen.Add(
            $"{what}: save {_app.Data.Gold.m_number == SavedGold}, game {MainSceneFixture.HasHandler<SaveGame>()}, " +
            $"ads {PelluxAdEvent.RewardedSubscriberCount}");

        _app.LoadMainScene();

        Assert.Equal(
        [
            "config: save False, game False",
            "screen on: save True, game True, ads 0",
            "frame rate 60: save True, game True, ads 0",
        ], seen);
        Assert.Equal(1, PelluxAdEvent.RewardedSubscriberCount);
        // Pending reminders are cancelled before anything else.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "cancel " + i).Append("config"), _app.Platform.Trace.Take(11));
    }

    /// <summary>
    /// The controller is still idle after the first frame and runs after the second, by which time
    /// the airports exist as well.
    /// </summary>
    [Fact]
    public void The_game_controller_starts_one_frame_after_the_entry_object_starts()
    {
        _app.LoadMainScene();
        Assert.False(Game.Instance().m_isStart);

        _app.Engine.Step();
        Assert.False(Game.Instance().m_isStart);

        _app.Engine.Step();
        Assert.True(Game.Instance().m_isStart);
        Assert.True(Airports.Instance!.Count > 0);
    }

    [Fact]
    public void The_texts_follow_the_player_language()
    {
        _app.Start();

        // The next lookup must use the new language, with no reload in between.
        _app.Data.Language = SystemLanguage.ChineseSimplified;
        Assert.Equal("钻石不足。", LanguageTable.Instance().GetText(TextKeys.Error104));
        _app.Data.Language = SystemLanguage.English;
        Assert.Equal("Not enough diamonds.", LanguageTable.Instance().GetText(TextKeys.Error104));
    }

    /// <summary>
    /// The exception has to leave LoadMainScene and skip the later steps: the gold is not the saved
    /// amount, no screen setting is made and no ad handler is subscribed.
    /// </summary>
    [Fact]
    public void A_broken_configuration_document_stops_the_start_up_before_the_save_is_read()
    {
        var module = _app.Module;
        ConfigModule.Instance().DocumentSource = () => "{ not json";

        Assert.ThrowsAny<Exception>(() => _app.LoadMainScene());

        Assert.NotEqual(SavedGold, module.m_game_data.Gold.m_number);
        Assert.DoesNotContain(_app.Platform.Trace, t => t.StartsWith("screen", StringComparison.Ordinal));
        Assert.Equal(0, PelluxAdEvent.RewardedSubscriberCount);
    }

    [Fact]
    public void The_main_scene_carries_the_frame_rate_read_out_that_F3_shows_over_everything()
    {
        _app.Start();
        var readOut = _app.Engine.Runtime.Find(FrameRatePart.ObjectName)!;
        var fps = readOut.GetComponent<ShowFPS>()!;
        Assert.False(fps.IsShown);

        _app.Engine.Runtime.Input.KeyPressed(TextKey.F3);
        // By the end of these 40 frames the text must be a number with two decimals, such as
        // 60.00.
        _app.Engine.Step(40);
        Assert.True(fps.IsShown);
        Assert.Matches(@"^\d+\.\d\d$", readOut.GetComponent<Text>()!.Content);
        // The last thing of the layer over the panels, so no panel or guide step covers it.
        var overlays = readOut.Transform.Parent!;
        Assert.Equal(overlays.ChildCount - 1, readOut.Transform.GetSiblingIndex());
    }
}
