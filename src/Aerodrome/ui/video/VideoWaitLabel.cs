using System.Numerics;
using System.Text;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// A line beside a video button that says when the next video will be ready, shown only while none is: the
/// button keeps its look and its tap still answers "no video ready", but the player sees how long the wait is
/// instead of a button that seems to flicker on and off. The text changes once a second at most.
/// </summary>
public sealed class VideoWaitLabel : Component
{
    private readonly StringBuilder m_builder = new(48);
    private Func<double> m_wait = static () => 0;
    private Text? m_text;
    private int m_shownSeconds = -1;
    private bool m_compact;

    /// <summary>
    /// Puts the line under <paramref name="button"/>, <paramref name="offset"/> from its bottom edge. A compact line
    /// (for a small button on the main screen) shows the time alone.
    /// </summary>
    public static VideoWaitLabel Attach(GameObject button, Func<double> wait, Vector2 offset, float width = 300, bool compact = false)
    {
        var text = UiBuilder.Label(button.Transform, "VideoWait", "", compact ? 26 : 24, Bottom, offset, new Vector2(width, 36));
        text.GameObject.SetActive(false);
        var label = button.AddComponent<VideoWaitLabel>();
        label.m_wait = wait;
        label.m_text = text;
        label.m_compact = compact;
        return label;
    }

    /// <summary>The line is showing a wait.</summary>
    public bool Waiting => m_text is { GameObject.ActiveSelf: true };

    public string Shown => m_text?.Content ?? "";

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        if (m_text is null)
        {
            return;
        }

        double wait = m_wait();
        int seconds = wait <= 0 ? 0 : VideoWaitText.ShownSeconds(wait);
        if (seconds == m_shownSeconds)
        {
            return;
        }

        m_shownSeconds = seconds;
        if (seconds == 0)
        {
            m_text.GameObject.SetActive(false);
            return;
        }

        if (m_compact && seconds != int.MaxValue)
        {
            m_builder.Clear();
            VideoWaitText.AppendDuration(m_builder, seconds);
            m_text.SetText(m_builder);
        }
        else
        {
            m_text.SetText(VideoWaitText.Write(m_builder, wait));
        }

        m_text.GameObject.SetActive(true);
    }
}
