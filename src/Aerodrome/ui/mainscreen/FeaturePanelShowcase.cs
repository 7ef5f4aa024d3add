using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// A trigger for screenshots and manual checks: with <see cref="CelebrationShowcase.Variable"/> set to one of
/// these values, a second after the main scene starts it opens a panel: "speed" (the speed-up panel with a
/// boost above the cap), "speedguide" (the same panel as the speed-up guide shows it), "slots" (the wheel with
/// two video spins left and the refill counting down), "slotspin" (the same, then a diamond-priced spin that
/// ends on the reward notice; no diamonds are taken). It changes the record in memory only for the show.
/// </summary>
public sealed class FeaturePanelShowcase : DelayedShowcase
{
    public static void StartIfAsked(EngineRuntime runtime)
    {
        var what = Environment.GetEnvironmentVariable(CelebrationShowcase.Variable);
        if (what is not ("speed" or "speedguide" or "slots" or "slotspin"))
        {
            return;
        }

        GameLog.Info("panel showcase: " + what);
        runtime.CreateObject("FeaturePanelShowcase").AddComponent<FeaturePanelShowcase>().m_what = what;
    }

    protected override void Open()
    {
        var module = DataModule.Instance();
        var data = module.Game_data();
        switch (m_what)
        {
            case "speed":
            case "speedguide":
                data.GuideSpeed = m_what == "speed" ? 1 : 0;
                data.PlaneSpeedUpTime = m_what == "speed" ? 1949.5f : 0f;
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_SPEED, null);
                break;
            case "slots":
            case "slotspin":
                data.GuideSlots = 1;
                data.SlotsAdsCount = 2;
                data.SlotsAdsTime = module.Clock.LocalNow + new TimeSpan(3, 5, 9);
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_SLOTS, null);
                if (m_what == "slotspin")
                {
                    SlotsPanelController.Instance?.SetSlots(false);
                }

                break;
        }
    }
}
