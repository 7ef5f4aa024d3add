using Aerodrome.Config;

namespace Aerodrome.UI;

/// <summary>
/// A tap that asks for a rewarded video: reports the confirm and the free click under the panel's tag, then
/// either shows the loading overlay and the video (the reward comes back tagged with <paramref name="tag"/>) or,
/// with no video ready, reports that and shows the "no video" error. Every panel asks the same way, so the
/// analytics read alike whichever button was tapped.
/// </summary>
public static class RewardedVideoRequest
{
    /// <summary>Asks for a video for <paramref name="tag"/>; true when one is being shown.</summary>
    public static bool Ask(IMainScreenShell shell, string tag)
    {
        shell.ReportUpad("reward", "confirm", tag);
        shell.ReportPlay("clickfree", tag);
        shell.ReportPlay("clickfree", "rewardvideo");
        if (!IsReady(shell))
        {
            shell.ReportUpad("reward", "nocache", tag);
            shell.ShowError(NoVideoNotice(shell.VideoWaitSeconds(MainPanelController.RewardPlacement)));
            return false;
        }

        shell.ShowLoading();
        shell.ReportUpad("reward", "havecache", tag);
        shell.ShowAds(MainPanelController.RewardPlacement, tag);
        return true;
    }

    /// <summary>The "no video ready" notice, with when the next one will be when the supply knows.</summary>
    public static string NoVideoNotice(double wait)
    {
        string notice = TextFormat.Text(TextKeys.Error103);
        if (wait <= 0 || double.IsPositiveInfinity(wait))
        {
            return notice;
        }

        return notice + "\n" + VideoWaitText.Write(new System.Text.StringBuilder(), wait);
    }

    /// <summary>True when a rewarded video can be shown now.</summary>
    public static bool IsReady(IMainScreenShell shell) =>
        shell.CheckAdsCount(MainPanelController.RewardPlacement, MainPanelController.AdsInterval) > 0;
}
