using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;

namespace Aerodrome.Guide;

/// <summary>
/// The events that move the main guide on. Each moves it one step only from the step that waits for it, saves
/// at once (a restart resumes there) and acts; in any other step the event changes nothing. A closed bubble of
/// a feature guide moves that guide on whatever the main step.
/// </summary>
public sealed partial class GuideSystem
{
    private void OnDialogClosed(object msg)
    {
        var data = PlayerData();
        switch ((GuideState)data.Guide)
        {
            case GuideState.GUID_DIALOG_1:
                Advance(data);
                Show();
                break;
            case GuideState.GUID_DIALOG_2:
                Advance(data);
                Hide();
                AppEntry.ReportPlay("end", "newguide");
                break;
        }

        switch (((ClickCloseMessage)msg).Id)
        {
            case SpeedDialogId:
                ShowSpeed(GuideState.GUID_SPEED_CLICK);
                break;
            case UfoDialogId:
                ShowUfo(GuideState.GUID_UFO_CLICKDIAMOND);
                break;
            case SlotsDialogId:
                ShowSlots(GuideState.GUID_SLOTS_CLICKDIAMOND);
                break;
            case DayRewardDialogId:
                ShowDayReward(GuideState.GUID_DAYREWARD_CLICK);
                break;
        }
    }

    private void OnBuyPlane(object msg)
    {
        var data = PlayerData();
        if (data.Guide is (int)GuideState.GUID_BUYPLANE1 or (int)GuideState.GUID_BUYPLANE2)
        {
            Advance(data);
            Show();
        }
    }

    private void OnMergeNewLevel(object msg)
    {
        var data = PlayerData();
        if (data.Guide == (int)GuideState.GUID_MERGEPLANE1)
        {
            Advance(data);
            Hide();
            HandAutoHelpPanelController.Instance?.Hide();
        }
    }

    private void OnLevelUpClosed(object msg)
    {
        var data = PlayerData();
        if (data.Guide == (int)GuideState.GUID_MERGEPLANECLOSE)
        {
            Advance(data);
            Show();
        }
    }

    private void OnPlaneOnRunway(object msg)
    {
        var data = PlayerData();
        if (data.Guide == (int)GuideState.GUID_PLANEFLY1)
        {
            Advance(data);
            Show();
        }
    }

    private void Advance(GameData data)
    {
        data.Guide++;
        data.Save();
        StepEntered?.Invoke(data.Guide);
    }
}
