/*
 * Creates the four save buttons and the status line under a settings page, and the import
 * confirmation under the panel body, all tied to one SaveTransferSection. Build adds that
 * component first, because the buttons take its click methods as their actions, and then fills its
 * text and confirmation fields. Both texts start empty: the section writes the status line after
 * each action, and its Offer method fills the summary before it shows the confirmation.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>Lays out the four save buttons and their status line on a page, and the import's confirmation over the panel body.</summary>
public static class SaveTransferSectionBuilder
{
    public static SaveTransferSection Build(UiBuilder ui, Transform page, Transform body)
    {
        var holder = UiBuilder.Fill(page, "SaveTransfer");
        var section = holder.AddComponent<SaveTransferSection>();
        var t = holder.Transform;
        // Two rows of two: centres 280 apart and 250 wide leave 30 between columns, rows 72 apart
        // and 64 high leave 8.
        Button(ui, t, "CopySave", TextKeys.UiSaveCopy, "btn_blue", new Vector2(-140, -78), section.OnClickCopy);
        Button(ui, t, "SaveToFile", TextKeys.UiSaveToFile, "btn_blue", new Vector2(140, -78), section.OnClickSaveToFile);
        Button(ui, t, "PasteSave", TextKeys.UiSavePaste, "btn_green", new Vector2(-140, -150), section.OnClickPaste);
        Button(ui, t, "LoadFromFile", TextKeys.UiSaveFromFile, "btn_green", new Vector2(140, -150), section.OnClickLoadFile);
        // Two lines at a size that reads in the small window: the written path is long.
        section.m_status = UiBuilder.Label(t, "Status", "", 20, Centre, new Vector2(0, -202), new Vector2(560, 60));
        section.m_status.Wrap = true;
        section.m_status.Color = Color.FromHex("#3B4A6B");
        section.m_status.OutlineWidth = 0;
        section.m_status.ShadowOffset = Vector2.Zero;

        // The confirmation covers the whole body, so nothing under it answers while it asks.
        var confirm = UiBuilder.Fill(body, "ImportConfirm");
        var shade = confirm.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.45f);
        shade.RaycastTarget = true;
        var card = ui.Image(confirm.Transform, "Card", "panel", Centre, new Vector2(0, -20), new Vector2(560, 520));
        card.RaycastTarget = true;
        UiBuilder.KeyLabel(card.Transform, "Title", TextKeys.UiImportTitle, 34, Top, new Vector2(0, -60), new Vector2(500, 50));
        // Offer writes up to six lines here, the name, level, gold, date, a blank and the warning,
        // so the box is tall and wraps.
        section.m_confirmText = UiBuilder.Label(card.Transform, "Summary", "", 24, Centre, new Vector2(0, 20), new Vector2(480, 260));
        section.m_confirmText.Wrap = true;
        section.m_confirmText.Color = Color.FromHex("#3B4A6B");
        section.m_confirmText.OutlineWidth = 0;
        section.m_confirmText.ShadowOffset = Vector2.Zero;
        Button(ui, card.Transform, "Confirm", TextKeys.UiImportConfirm, "btn_green", new Vector2(-130, -190), section.OnClickConfirm);
        Button(ui, card.Transform, "Cancel", TextKeys.UiImportCancel, "btn_red", new Vector2(130, -190), section.OnClickCancel);
        // Reset, Offer and the confirm and cancel clicks use this field without a null check, so
        // it must be set before the section is used.
        section.m_confirm = confirm;
        confirm.SetActive(false);
        return section;
    }

    /// <summary>
    /// The label is a child of the button, 20 narrower than it, and takes a text key rather than
    /// finished text.
    /// </summary>
    private static void Button(UiBuilder ui, Transform parent, string name, string key, string sprite, Vector2 position, Action onClick)
    {
        var button = ui.Button(parent, name, sprite, Centre, position, new Vector2(250, 64), onClick);
        UiBuilder.KeyLabel(button.Transform, "Text", key, 26, Centre, new Vector2(0, 3), new Vector2(230, 44));
    }
}
