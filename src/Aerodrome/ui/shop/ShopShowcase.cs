using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A trigger for screenshots and manual checks: with <see cref="CelebrationShowcase.Variable"/> set to "shop",
/// "shop-buffs" or "freeup", a second after the main scene starts it opens the shop on its plane tab, on its boost
/// tab, or the shop with the lucky-upgrade offer over it. Nothing of the player's record is changed by it.
/// </summary>
public sealed class ShopShowcase : Component
{
    public string m_what = "";

    private float m_wait = 1f;

    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(CelebrationShowcase.Variable);
        if (what is not ("shop" or "shop-buffs" or "freeup"))
        {
            return;
        }

        GameLog.Info("showcase: " + what);
        runtime.CreateObject("ShopShowcase").AddComponent<ShopShowcase>().m_what = what;
    }

    protected override void Update()
    {
        if (m_wait <= 0)
        {
            return;
        }

        m_wait -= Time.DeltaTime;
        if (m_wait > 0)
        {
            return;
        }

        var menus = UIModule.Instance();
        menus.OpenMenu(GAME_MENU.GAME_SHOP, m_what != "shop-buffs");
        if (m_what == "freeup")
        {
            int level = Math.Max(1, DataModule.Instance().Game_data().PlaneMaxLevel - 2);
            menus.OpenMenu(GAME_MENU.GAME_FREEUPLEVEL,
                new FreeUpLevelPanelController.UpLevelData { m_level = level, m_newLevel = level + 1 });
        }
    }
}
