using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

/// <summary>
/// Two games in one process, each a whole main scene over its own data folder, played side by side: what one
/// player does (buying planes, opening the shop) changes nothing the other sees, be it gold, the board, the
/// messages on the bus or the panels open.
/// </summary>
public class TwoGamesTests
{
    /// <summary>What a test reads of one game once it has been played.</summary>
    private sealed record Outcome(string Gold, int Planes, int BuysHeard, bool ShopOpen, GameContext Game);

    [Fact]
    public void Two_games_stepped_in_turn_on_one_thread_keep_their_own_gold_board_messages_and_panels()
    {
        using var buyer = new MainSceneFixture(f => f.SaveGuideStep(7));
        using var browser = new MainSceneFixture(f => f.SaveGuideStep(7));
        var buys = new Dictionary<MainSceneFixture, int> { [buyer] = 0, [browser] = 0 };
        foreach (var game in new[] { buyer, browser })
        {
            In(game, () =>
            {
                game.Start();
                EventCenter.Instance().Register<BuyPlaneMessage>(_ => buys[game]++);
            });
        }

        string goldBefore = In(browser, () => browser.Data.Gold.ToString());
        for (int round = 0; round < 2; round++)
        {
            In(buyer, () => buyer.Engine.Tap(BuyButton()));
            In(browser, () => browser.Engine.Step(2));
        }

        In(browser, () => UIModule.Instance().OpenMenu(GAME_MENU.GAME_SHOP, true));
        for (int frame = 0; frame < 30; frame++)
        {
            In(buyer, () => buyer.Engine.Step());
            In(browser, () => browser.Engine.Step());
        }

        var bought = In(buyer, () => Read(buyer, buys[buyer]));
        var browsed = In(browser, () => Read(browser, buys[browser]));
        Assert.Equal(new Outcome(bought.Gold, 2, 2, false, buyer.Game), bought);
        Assert.Equal(new Outcome(goldBefore, 0, 0, true, browser.Game), browsed);
        Assert.NotEqual(goldBefore, bought.Gold);
    }

    [Fact]
    public async Task Two_games_on_two_threads_stepping_together_keep_to_themselves()
    {
        // Each thread makes and plays its own game; the barrier makes their frames overlap.
        using var together = new Barrier(2);
        var played = await Task.WhenAll(
            Task.Run(() => Play(together, buy: true)),
            Task.Run(() => Play(together, buy: false)));
        var (buyer, browser) = (played[0], played[1]);

        Assert.Equal((2, 2, false), (buyer.Planes, buyer.BuysHeard, buyer.ShopOpen));
        Assert.Equal((0, 0, true), (browser.Planes, browser.BuysHeard, browser.ShopOpen));
        Assert.NotEqual(buyer.Gold, browser.Gold);
        Assert.NotSame(buyer.Game, browser.Game);
    }

    private static Outcome Play(Barrier together, bool buy)
    {
        using var app = new MainSceneFixture(f => f.SaveGuideStep(7));
        int buys = 0;
        try
        {
            app.Start();
            EventCenter.Instance().Register<BuyPlaneMessage>(_ => buys++);
            together.SignalAndWait();
            for (int round = 0; round < 2; round++)
            {
                if (buy)
                {
                    app.Engine.Tap(BuyButton());
                }
                else
                {
                    app.Engine.Step(2);
                }

                together.SignalAndWait();
            }

            if (!buy)
            {
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_SHOP, true);
            }

            for (int frame = 0; frame < 30; frame++)
            {
                app.Engine.Step();
                together.SignalAndWait();
            }

            return Read(app, buys);
        }
        catch
        {
            // The other thread must not wait for a partner that has stopped.
            together.RemoveParticipant();
            throw;
        }
    }

    private static Outcome Read(MainSceneFixture app, int buysHeard) =>
        new(app.Data.Gold.ToString(), app.Data.AllPlaneList.Count, buysHeard,
            UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_SHOP), GameContext.Current);

    private static Vector2 BuyButton() => MainPanelController.Instance!.m_buttonBuy.GameObject.RectTransform!.CanvasRect.Center;

    private static void In(MainSceneFixture game, Action act)
    {
        using (GameContext.Enter(game.Game))
        {
            act();
        }
    }

    private static T In<T>(MainSceneFixture game, Func<T> read)
    {
        using (GameContext.Enter(game.Game))
        {
            return read();
        }
    }
}
