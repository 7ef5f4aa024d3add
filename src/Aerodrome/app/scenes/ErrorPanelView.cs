/*
 * Builds the notice's object tree and wires two components to it. ErrorPanel receives the pill as
 * m_root and its text, and FileNoticePresenter receives the data module's Notices together with
 * that same panel. Both components sit on the full-canvas holder, so they stay outside the object
 * handed over as m_root.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>The error notice: a dark rounded pill across the middle of the screen with the text in white.</summary>
internal static class ErrorPanelView
{
    public static ErrorPanel Build(EngineRuntime runtime, Transform canvas, ResourcesCenter resources)
    {
        var holder = UiBuild.Fill(runtime, "ErrorPanel", canvas);
        var root = UiBuild.Put(runtime, "Notice", holder, new Vector2(0, 120), new Vector2(620, 120));
        UiBuild.Image(root, resources.GetAllUiSprite("info_pill"), new Color(1f, 1f, 1f, 0.96f), ImageType.Sliced);
        var textRect = UiBuild.Fill(runtime, "Text", root);
        // Insets the stretched text by 32 units left and right and 8 above and below, leaving 556
        // x 104 of the 620 x 120 pill.
        textRect.SizeDelta = new Vector2(-64, -16);
        var text = UiBuild.Text(textRect, "", 28, Color.White);
        text.Wrap = true;

        var panel = holder.GameObject.AddComponent<ErrorPanel>();
        panel.m_root = root.GameObject;
        panel.m_text = text;

        var files = holder.GameObject.AddComponent<FileNoticePresenter>();
        files.Notices = Aerodrome.Data.DataModule.Instance().Notices;
        files.Panel = panel;
        return panel;
    }
}
