using System.Collections.Immutable;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A trigger for screenshots of the ranking board ("ranking"), the statistics tab ("stats", with a day of made-up
/// chart samples in memory) and the import confirmation ("import", offering the player's own save back). Nothing
/// is saved by it.
/// </summary>
public sealed class RecordPanelsShowcase : DelayedShowcase
{
    public static readonly ImmutableArray<string> Names = ["ranking", "stats", "import"];

    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(CelebrationShowcase.Variable);
        if (string.IsNullOrEmpty(what) || !Names.Contains(what))
        {
            return;
        }

        GameLog.Info("panel showcase: " + what);
        runtime.CreateObject("RecordPanelsShowcase").AddComponent<RecordPanelsShowcase>().m_what = what;
    }

    protected override void Open()
    {
        var module = DataModule.Instance();
        var data = module.m_game_data;
        var menus = UIModule.Instance();
        var info = UserInfoPanelController.Instance;
        switch (m_what)
        {
            case "ranking":
                menus.OpenMenu(GAME_MENU.GAME_RANKING, null);
                break;
            case "stats":
                int end = (int)(Platform.NetworkClock.GetLocalTime(module.Clock) / 60000);
                for (int m = end - 3 * 24 * 60; m <= end; m += 5)
                {
                    // Three evenings of play with the nights away between them.
                    if ((m / 60 % 24) is >= 17 and < 23)
                    {
                        float t = (m - end + 3 * 24 * 60) / 60f;
                        data.m_statistics.m_history.Add(new GoldSample(m, 1f + t * 0.12f, 5f + t * 0.15f));
                    }
                }

                menus.OpenMenu(GAME_MENU.GAME_USERINFO, null);
                if (info?.m_toggleStats is { } stats)
                {
                    stats.IsOn = true;
                }

                break;
            case "import":
                menus.OpenMenu(GAME_MENU.GAME_USERINFO, null);
                info?.m_toggleSet.IsOn = true;
                var transfer = new SaveTransfer(module.SaveFile);
                info?.m_transfer?.Offer(transfer.Read(transfer.Export(data)));
                break;
        }
    }
}
