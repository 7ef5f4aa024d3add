using Aerodrome.Data;

namespace Aerodrome.App;

/// <summary>Raises the notices of the window host's file work (an F12 screenshot) on the player data's queue.</summary>
public static class FileNotices
{
    public static void ScreenshotFailed(string file, string reason) =>
        DataModule.Instance().Notices.Raise(new FileNotice(FileNoticeKind.ScreenshotFailed, file));
}
