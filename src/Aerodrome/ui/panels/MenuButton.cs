using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>A button that opens a panel by a name set in the scene: "slots" (the prize wheel) or "day" (daily reward).</summary>
public sealed class MenuButton : Component
{
    public const string SlotsMenu = "slots";
    public const string DayMenu = "day";

    public string m_menuName = "";

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        switch (m_menuName)
        {
            case SlotsMenu:
                UIModule.Instance().OpenMenu(GAME_MENU.GAME_SLOTS, null);
                AppEntry.ReportPlay(AppEntry.PELLUX_Click, AppEntry.PELLUX_Type_Slots);
                break;
            case DayMenu:
                if (!GuideHooks.Instance().IsAtSlotsButton())
                {
                    UIModule.Instance().OpenMenu(GAME_MENU.GAME_DAYREWARD, null);
                }

                break;
        }
    }
}
