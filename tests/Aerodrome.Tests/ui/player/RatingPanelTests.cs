/*
 * Tests the rating prompt: lighting stars, the choice between store and feedback, and the number
 * that each way out saves. PlayerPanelsFixture opens the panel, supplies the store address and
 * records opened addresses and closed menus. Star choices come as real taps in the first test and
 * as direct OnStar calls in the others. Saved ratings are mostly read back through Reload, so they
 * cover the write to disk too.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.UI;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class RatingPanelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_star_lights_itself_and_those_before_it_and_only_five_offer_the_store(int star)
    {
        using var f = new PlayerPanelsFixture();
        f.Open(GAME_MENU.GAME_RATING);
        Assert.False(f.Rating.m_open_goole_play.ActiveSelf);
        Assert.False(f.Rating.m_send_feedback.ActiveSelf);
        var stars = new[] { f.Rating.m_star1, f.Rating.m_star2, f.Rating.m_star3, f.Rating.m_star4, f.Rating.m_star5 };
        Assert.All(stars, s => Assert.False(s.IsSelected));

        // A lower star after a higher one puts the higher ones out again.
        f.Engine.Tap(stars[4].GameObject.RectTransform!.CanvasRect.Center);
        f.Engine.Tap(stars[star - 1].GameObject.RectTransform!.CanvasRect.Center);

        // For star 3 the expected row is true, true, true, false, false.
        Assert.Equal(Enumerable.Range(1, 5).Select(k => k <= star), stars.Select(s => s.IsSelected));
        Assert.Equal(star == 5, f.Rating.m_open_goole_play.ActiveSelf);
        Assert.Equal(star < 5, f.Rating.m_send_feedback.ActiveSelf);
    }

    [Fact]
    public void Stars_lit_in_the_frame_the_prompt_first_shows_stay_lit()
    {
        using var f = new PlayerPanelsFixture();
        // Opens the panel without the fixture's Open, which would step the engine. The stars are
        // thus lit before the panel's first frame, and the two steps after must not clear them.
        f.Shell.Panels[GAME_MENU.GAME_RATING](null);
        f.Rating.OnStar(4);
        f.Engine.Step(2);

        Assert.True(f.Rating.m_star4.IsSelected);
        Assert.False(f.Rating.m_star5.IsSelected);
        Assert.True(f.Rating.m_send_feedback.ActiveSelf);
    }

    [Fact]
    public void Two_dismissals_then_five_stars_open_the_store_page_and_stop_all_prompts()
    {
        using var f = new PlayerPanelsFixture(d => d.Rating = 0);
        using (new GameLogCapture())
        {
            f.Open(GAME_MENU.GAME_RATING);
            // Each of the first two dismissals adds one to the saved rating.
            f.Rating.OnClickClose();
            Assert.Equal(1, f.Data.Rating);
            f.Open(GAME_MENU.GAME_RATING);
            // Stars lit last time are out again.
            Assert.False(f.Rating.m_star1.IsSelected);
            f.Rating.OnClickClose();
            Assert.Equal(2, f.Data.Rating);

            f.Open(GAME_MENU.GAME_RATING);
            f.Rating.OnStar(5);
            f.Rating.OnClickStore();
        }

        Assert.Equal(new[] { PlayerPanelsFixture.StorePage }, f.Opener.Opened);
        Assert.False(f.Rating.IsShow());
        // The store choice sets 1000 outright instead of counting on from 2.
        Assert.Equal(1000, f.Reload().Rating);
        // Two dismissals and the visit to the store each close the prompt once.
        Assert.Equal(3, f.Shell.Closed.Count(m => m == GAME_MENU.GAME_RATING));
    }

    /// <summary>
    /// Closing counts up from 0 to 1 and from 1 to 2, but the third close jumps to 1000. Feedback
    /// and store go there directly, whatever the count was.
    /// </summary>
    [Theory]
    [InlineData(0, "close", 1)]
    [InlineData(1, "close", 2)]
    [InlineData(2, "close", 1000)]
    [InlineData(0, "feedback", 1000)]
    [InlineData(1, "store", 1000)]
    public void Each_choice_moves_the_saved_rating(int before, string choice, int after)
    {
        using var f = new PlayerPanelsFixture(d => d.Rating = before);
        f.Open(GAME_MENU.GAME_RATING);
        using (new GameLogCapture())
        {
            switch (choice)
            {
                case "close":
                    f.Rating.OnClickClose();
                    break;
                case "feedback":
                    // Feedback is offered below five stars, so a lower star is chosen before its
                    // handler is called.
                    f.Rating.OnStar(2);
                    f.Rating.OnClickFeedback();
                    break;
                default:
                    f.Rating.OnStar(5);
                    f.Rating.OnClickStore();
                    break;
            }
        }

        Assert.Equal(after, f.Reload().Rating);
        Assert.Equal(choice == "store" ? 1 : 0, f.Opener.Opened.Count);
        Assert.False(f.Rating.IsShow());
        // Whichever way the player leaves, the shell hears of one close.
        Assert.Equal(GAME_MENU.GAME_RATING, Assert.Single(f.Shell.Closed));
    }

    /// <summary>
    /// An empty address and one starting with http instead of https both count as no store page:
    /// the button then reads as thanks and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(PlayerPanelsFixture.StorePage, TextKeys.UiRatingStore, true)]
    [InlineData("", TextKeys.UiRatingThanks, false)]
    [InlineData("http://store.example/aerodrome", TextKeys.UiRatingThanks, false)]
    public void Five_stars_open_the_store_page_only_when_one_is_configured(string storePage, string buttonKey, bool opens)
    {
        using var f = new PlayerPanelsFixture(storePage: storePage);
        f.Open(GAME_MENU.GAME_RATING);
        f.Rating.OnStar(5);
        var label = f.Rating.m_open_goole_play.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(LanguageTable.Instance().GetText(buttonKey), label.Content);

        using (new GameLogCapture())
        {
            f.Rating.OnClickStore();
        }

        Assert.Equal(opens ? [storePage] : [], f.Opener.Opened);
        Assert.False(f.Rating.IsShow());
        // The prompt is settled even when there was no page to open.
        Assert.Equal(1000, f.Reload().Rating);
    }
}
