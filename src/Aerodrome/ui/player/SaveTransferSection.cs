using System.Globalization;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>
/// The player panel's save buttons: copy the save to the clipboard, write it to a dated file in the data folder,
/// paste one, or load the newest export file of the data folder. An import shows what it holds and waits for the
/// player's confirmation; only then is the current save backed up and the import taken (the board rebuilt).
/// A refused text changes nothing, and the line under the buttons says why.
/// </summary>
public sealed class SaveTransferSection : Component
{
    public Text m_status = null!;
    public GameObject m_confirm = null!;
    public Text m_confirmText = null!;

    private SaveImport? m_pending;

    /// <summary>The save's export and import.</summary>
    public Func<SaveTransfer> Transfer { get; set; } = static () => new SaveTransfer(DataModule.Instance().SaveFile);

    public Func<GameData> Data { get; set; } = static () => DataModule.Instance().Game_data();

    public IClipboard Clipboard { get; set; } = new SdlClipboard();

    /// <summary>Builds the board and the displays afresh once an import was taken.</summary>
    public Action AfterImport { get; set; } = static () => { };

    /// <summary>The import waiting for the player's answer, if any.</summary>
    public SaveImport? Pending => m_pending;

    public void Reset()
    {
        m_status.SetText("");
        HideConfirm();
    }

    public void OnClickCopy()
    {
        Press();
        string line = Transfer().Export(Data());
        bool copied = Clipboard.TrySetText(line);
        GameLog.Info(copied ? "export: the save is on the clipboard (" + line.Length + " characters)" : "export: the clipboard refused the save");
        Say(TextFormat.Text(copied ? TextKeys.UiSaveCopied : TextKeys.UiSaveCopyFailed));
    }

    public void OnClickSaveToFile()
    {
        Press();
        var transfer = Transfer();
        string? name = transfer.ExportToFile(Data(), out string? error);
        string folder = DataModule.Instance().Files.m_path;
        if (name == null)
        {
            GameLog.Error("export: the save file could not be written in " + folder + " (" + error + ")");
            Say(TextFormat.Format(TextKeys.UiSaveWriteFailed, folder));
            return;
        }

        Say(TextFormat.Format(TextKeys.UiSaveWritten, Path.Combine(folder, name)));
    }

    public void OnClickPaste()
    {
        Press();
        Offer(Transfer().Read(Clipboard.GetText()));
    }

    public void OnClickLoadFile()
    {
        Press();
        var transfer = Transfer();
        Offer(transfer.ReadFile(transfer.NewestExportFile()));
    }

    /// <summary>Shows what an accepted import holds and asks; a refused one only says why.</summary>
    public void Offer(SaveImport import)
    {
        if (!import.Accepted)
        {
            GameLog.Info("import refused: " + import.Reason);
            Say(RefusalText(import.Refusal));
            return;
        }

        m_pending = import;
        m_confirmText.SetText(
            import.PlayerName + "\n" +
            TextFormat.Text(TextKeys.UiImportLevel) + " " + import.PlaneLevel.ToString(CultureInfo.InvariantCulture) + "\n" +
            TextFormat.Text(TextKeys.UiImportGold) + " " + AmountText.Of(import.Gold) + "\n" +
            TextFormat.Text(TextKeys.UiImportLastPlayed) + " " + import.LastPlayed.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + "\n\n" +
            TextFormat.Text(TextKeys.UiImportWarning));
        m_confirm.SetActive(true);
        GameLog.Info("test: import offered");
    }

    public void OnClickConfirm()
    {
        Press();
        SaveImport? import = m_pending;
        HideConfirm();
        if (import == null)
        {
            return;
        }

        if (!Transfer().Apply(import, Data(), out string? backup, out SaveImportRefusal refusal))
        {
            Say(RefusalText(refusal));
            return;
        }

        AfterImport();
        Say(TextFormat.Format(TextKeys.UiImportDone, backup ?? ""));
    }

    public void OnClickCancel()
    {
        Press();
        HideConfirm();
    }

    public static string RefusalText(SaveImportRefusal refusal) => TextFormat.Text(refusal switch
    {
        SaveImportRefusal.Empty => TextKeys.UiImportEmpty,
        SaveImportRefusal.OtherKey => TextKeys.UiImportOtherKey,
        SaveImportRefusal.NotASave => TextKeys.UiImportNotASave,
        SaveImportRefusal.ImpossibleValues => TextKeys.UiImportImpossible,
        SaveImportRefusal.BackupFailed => TextKeys.UiImportBackupFailed,
        _ => TextKeys.UiImportDamaged,
    });

    private void HideConfirm()
    {
        m_pending = null;
        m_confirm.SetActive(false);
    }

    private void Say(string text) => m_status.SetText(text);

    private static void Press() => AudioManager.Instance?.PlaySound(AudioManager.Item.ButtonPress, false);
}
