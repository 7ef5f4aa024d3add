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

    /// <summary>
    /// True while the guide waits for the slot-machine button, when the daily reward must not open; the guide
    /// sets it when it starts.
    /// </summary>
    public static Func<bool> IsGuideAtSlotsButton { get; set; } = static () => false;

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
                if (!IsGuideAtSlotsButton())
                {
                    UIModule.Instance().OpenMenu(GAME_MENU.GAME_DAYREWARD, null);
                }

                break;
        }
    }
}
