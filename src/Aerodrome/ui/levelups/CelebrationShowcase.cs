using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A trigger for screenshots and manual checks: with the environment variable <see cref="Variable"/> set, a
/// second after the main scene starts it celebrates as a merge would ("levelup": user level 5 and plane level 6
/// from one merge, the user panel first; "planeup": plane level 6 alone; "coins": the coin shower, again
/// every 2.5 s). Nothing of the player's record is saved by it.
/// </summary>
public sealed class CelebrationShowcase : Component
{
    public const string Variable = "AERODROME_SHOWCASE";

    public string m_what = "";

    private float m_wait = 1f;
    private float m_coinsAgain;

    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(what))
        {
            return;
        }

        GameLog.Info("showcase: " + what);
        runtime.CreateObject("CelebrationShowcase").AddComponent<CelebrationShowcase>().m_what = what;
    }

    protected override void Update()
    {
        if (m_coinsAgain > 0)
        {
            m_coinsAgain -= Time.DeltaTime;
            if (m_coinsAgain <= 0)
            {
                Coins();
            }
        }

        if (m_wait <= 0)
        {
            return;
        }

        m_wait -= Time.DeltaTime;
        if (m_wait > 0)
        {
            return;
        }

        var data = DataModule.Instance().m_game_data;
        switch (m_what)
        {
            case "levelup":
                data.UserLevel = Math.Max(data.UserLevel, 5);
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
                data.PlaneMaxLevel = Math.Max(data.PlaneMaxLevel, 6);
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
                break;
            case "planeup":
                data.PlaneMaxLevel = Math.Max(data.PlaneMaxLevel, 6);
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
                break;
            case "coins":
                Coins();
                break;
        }
    }

    private void Coins()
    {
        EventCenter.Instance().Call(new GoldEffectMessage());
        m_coinsAgain = 2.5f;
    }
}
