using Aerodrome.App;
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
    public string What = "";

    private float _wait = 1f;

    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(CelebrationShowcase.Variable);
        if (what is not ("shop" or "shop-buffs" or "freeup"))
        {
            return;
        }

        GameLog.Info("showcase: " + what);
        runtime.CreateObject("ShopShowcase").AddComponent<ShopShowcase>().What = what;
    }

    protected override void Update()
    {
        if (_wait <= 0)
        {
            return;
        }

        _wait -= Time.DeltaTime;
        if (_wait > 0)
        {
            return;
        }

        var menus = UIModule.Instance();
        menus.OpenMenu(GAME_MENU.GAME_SHOP, What != "shop-buffs");
        if (What == "freeup")
        {
            int level = Math.Max(1, DataModule.Instance().Game_data().PlaneMaxLevel - 2);
            menus.OpenMenu(GAME_MENU.GAME_FREEUPLEVEL,
                new FreeUpLevelPanelController.UpLevelData { level = level, newLevel = level + 1 });
        }
    }
}
