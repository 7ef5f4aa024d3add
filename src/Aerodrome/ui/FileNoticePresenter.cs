using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// Shows the notices about the data folder (a failed save, a save moved aside, a screenshot not written) in the
/// error notice, one after another, each long enough to read the folder it names.
/// </summary>
public sealed class FileNoticePresenter : Component
{
    /// <summary>Seconds a file notice stays: it names a folder, which takes longer to read than a refusal.</summary>
    public const float StaySeconds = 6f;

    public FileNoticeQueue? Notices { get; set; }

    public ErrorPanel? Panel { get; set; }

    protected override void Update()
    {
        if (Notices is not { HasWaiting: true } || Panel is null || Panel.IsShowing || !Notices.TryTake(out FileNotice notice))
        {
            return;
        }

        Panel.Show(TextFormat.Format(TextKey(notice.Kind), notice.Place), StaySeconds);
    }

    public static string TextKey(FileNoticeKind kind) => kind switch
    {
        FileNoticeKind.SaveFailed => TextKeys.ErrorSaveFailed,
        FileNoticeKind.SaveUnreadable => TextKeys.ErrorSaveUnreadable,
        FileNoticeKind.SaveKeyWrong => TextKeys.ErrorSaveKey,
        _ => TextKeys.ErrorScreenshot,
    };
}
