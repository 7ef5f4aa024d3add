using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.UI;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The ranking board over the main screen: what its rows show of the record, and its keys.</summary>
public sealed class RankingPanelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(200)]
    [InlineData(231)] // trailing every rival: the record keeps a place beyond the list
    public void The_rows_are_the_records_rivals_with_the_player_at_its_place(int place)
    {
        using var f = new RankingFixture(d => d.Ranking = place);
        f.Open();
        var p = f.Ranking;
        List<PlayerInfo> rivals = f.Data.PlayerInfoList;
        Assert.Equal(200, rivals.Count);

        Assert.Equal(rivals.Count + 1, p.Rows.Count);
        Assert.Equal(Math.Min(place, rivals.Count + 1) - 1, p.PlayerRowIndex);
        var others = p.Rows.Where(r => !r.IsPlayer).ToList();
        Assert.Equal(rivals.Select(r => r.m_name), others.Select(r => r.Name));
        Assert.Equal(rivals.Select(r => r.m_number.ToString()), others.Select(r => r.Gold.ToString()));
        // Places run 1, 2, 3... down the list, the player's own place where the player stands.
        Assert.Equal(Enumerable.Range(1, p.PlayerRowIndex), p.Rows.Take(p.PlayerRowIndex).Select(r => r.Place));
        Assert.Equal(place, p.Rows[p.PlayerRowIndex].Place);

        // The drawn rows and the player's own row on top say the same.
        var mineView = p.m_mine;
        Assert.Equal(f.Data.UserName ?? "", mineView.m_name.Content);
        Assert.Equal(AmountText.Of(f.Data.AllGold), mineView.m_gold.Content);
        var drawn = p.m_content[p.PlayerRowIndex].GetComponent<RankingRowView>()!;
        Assert.Equal(mineView.m_name.Content, drawn.m_name.Content);
        Assert.Equal(place <= 3, drawn.m_medal.GameObject.ActiveSelf);
        Assert.Equal(place > 200 ? TextFormat.Format(TextKeys.UiRankingBeyond, AmountText.Of(rivals[^1].m_number)) : "",
            p.m_beyond.Content);
    }

    /// <summary>What stands between the key and the board: a guide step (its mask, or a step that leaves the board
    /// clear, as a word bubble does), or a panel over the board.</summary>
    public enum Cover { None, Guide, GuideUnmasked, Panel }

    public static TheoryData<string, int, Cover, bool, bool> KeyCases => new()
    {
        // name, plane level, what is in the way, board open before, open after the key
        { "L", RankingLevelShown, Cover.None, false, true },
        { "L", RankingLevelShown, Cover.None, true, false },
        { "Escape", RankingLevelShown, Cover.None, true, false },
        { "Escape", RankingLevelShown, Cover.None, false, false },
        { "L", RankingLevelShown - 1, Cover.None, false, false }, // no button yet: nothing to press
        { "L", RankingLevelShown, Cover.Guide, false, false },
        { "L", RankingLevelShown, Cover.Guide, true, true },
        { "Escape", RankingLevelShown, Cover.Guide, true, true },
        { "L", RankingLevelShown, Cover.GuideUnmasked, false, false }, // the guide holds the letter keys
        { "L", RankingLevelShown, Cover.GuideUnmasked, true, true },
        { "L", RankingLevelShown, Cover.Panel, true, true }, // a panel over the board keeps the key
        { "Escape", RankingLevelShown, Cover.Panel, true, true },
    };

    private const int RankingLevelShown = MainPanelController.RankingLevel;

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void L_toggles_the_board_and_Escape_closes_it_only_where_a_click_would_reach(string key, int planeLevel,
        Cover cover, bool openBefore, bool openAfter)
    {
        using var f = new RankingFixture(d =>
        {
            d.Guide = (int)GuideState.GUID_END;
            d.PlaneMaxLevel = planeLevel;
        });
        if (openBefore)
        {
            f.Open();
        }

        f.Shell.GuideActive = cover is Cover.Guide or Cover.GuideUnmasked;
        if (cover is Cover.Guide or Cover.Panel)
        {
            // A panel opened over the board (from the board's own buttons, a notice) or the guide's mask: it takes
            // every click.
            var over = f.Main.Engine.Runtime.CreateUiObject("Over", f.Main.Canvas);
            over.RectTransform!.Stretch();
            over.AddComponent<Image>().RaycastTarget = true;
        }

        f.Press(key);

        Assert.Equal(openAfter, f.Ranking.IsShow());
        Assert.Equal(openAfter, !f.Shell.InMainMenu);
    }

    [Fact]
    public void A_second_Escape_while_the_board_closes_closes_it_once()
    {
        using var f = new RankingFixture(d =>
        {
            d.Guide = (int)GuideState.GUID_END;
            d.PlaneMaxLevel = RankingLevelShown;
        });
        f.Open();
        f.Main.Engine.Runtime.Input.KeyPressed(TextKey.Escape);
        f.Main.Step();
        f.Press("Escape");

        Assert.False(f.Ranking.IsShow());
        Assert.Equal([GAME_MENU.GAME_RANKING], f.Shell.Closed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_heard_by_another_listener_too_opens_the_board_once_and_leaves_it_open(bool otherHearsFirst)
    {
        // Another listener of the same key presses the board's button where a click would reach it, as the
        // main screen's shortcuts do.
        void Listen(MainScreenFixture m)
        {
            var open = m.Main.m_rankingButton.GetComponent<Button>()!;
            var input = m.Engine.Runtime.Input;
            input.KeyDown += k =>
            {
                if (input.Raycast(open.GameObject.RectTransform!.CanvasRect.Center)?.Transform.IsChildOf(open.Transform) == true)
                {
                    open.OnClick.Invoke();
                }
            };
        }

        using var f = new RankingFixture(d =>
        {
            d.Guide = (int)GuideState.GUID_END;
            d.PlaneMaxLevel = RankingLevelShown;
        }, otherHearsFirst ? Listen : null);
        if (!otherHearsFirst)
        {
            Listen(f.Main);
        }

        f.Press("L");

        Assert.True(f.Ranking.IsShow());
        Assert.Single(f.Shell.Opened, o => o.Menu == GAME_MENU.GAME_RANKING);
        Assert.Empty(f.Shell.Closed);
    }

    /// <summary>The main screen with the ranking board in the panel layer above it, opened through the shell, and the keys.</summary>
    private sealed class RankingFixture : IDisposable
    {
        /// <param name="beforeBoard">Runs on the main screen before the board is built (its listeners come first).</param>
        public RankingFixture(Action<GameData> prepare, Action<MainScreenFixture>? beforeBoard = null)
        {
            Main = new MainScreenFixture(prepare);
            Shell.ShowsPanels = true;
            beforeBoard?.Invoke(Main);
            Ranking = RankingPanelBuilder.Build(Main.Canvas, Main.UiSprite, Shell,
                Main.Main.m_rankingButton.GetComponent<Button>());
            // Escape as the game has it: the main screen's shortcuts press the front panel's close button.
            var keys = Main.Engine.Runtime.CreateObject("Keys").AddComponent<KeyShortcuts>();
            keys.m_panels = Main.Canvas;
            keys.m_mainScreen = Main.Main.Transform;
            keys.NoPanelOpen = () => Shell.InMainMenu;
            Main.Step(2);
        }

        public MainScreenFixture Main { get; }
        public RankingPanelController Ranking { get; }
        public RecordingShell Shell => Main.Shell;
        public GameData Data => Main.Data;

        public void Open()
        {
            Shell.OpenMenu(GAME_MENU.GAME_RANKING, null);
            Main.Engine.StepSeconds(0.5f);
        }

        /// <summary>Types the key as the window passes it on, and lets any opening or closing finish.</summary>
        public void Press(string key)
        {
            var input = Main.Engine.Runtime.Input;
            input.KeyPressed(key == "Escape" ? TextKey.Escape : TextKey.L);

            Main.Engine.StepSeconds(0.5f);
        }

        public void Dispose() => Main.Dispose();
    }
}
