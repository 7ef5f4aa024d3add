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
    private readonly StringBuilder _builder = new(48);
    private Func<double> _wait = static () => 0;
    private Text? _text;
    private int _shownSeconds = -1;
    private bool _compact;

    /// <summary>
    /// Puts the line under <paramref name="button"/>, <paramref name="offset"/> from its bottom edge. A compact line
    /// (for a small button on the main screen) shows the time alone.
    /// </summary>
    public static VideoWaitLabel Attach(GameObject button, Func<double> wait, Vector2 offset, float width = 300, bool compact = false)
    {
        var text = UiBuilder.Label(button.Transform, "VideoWait", "", compact ? 26 : 24, Bottom, offset, new Vector2(width, 36));
        text.GameObject.SetActive(false);
        var label = button.AddComponent<VideoWaitLabel>();
        label._wait = wait;
        label._text = text;
        label._compact = compact;
        return label;
    }

    /// <summary>The line is showing a wait.</summary>
    public bool Waiting => _text is { GameObject.ActiveSelf: true };

    public string Shown => _text?.Content ?? "";

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        if (_text is null)
        {
            return;
        }

        double wait = _wait();
        int seconds = wait <= 0 ? 0 : VideoWaitText.ShownSeconds(wait);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        if (seconds == 0)
        {
            _text.GameObject.SetActive(false);
            return;
        }

        if (_compact && seconds != int.MaxValue)
        {
            _builder.Clear();
            VideoWaitText.AppendDuration(_builder, seconds);
            _text.SetText(_builder);
        }
        else
        {
            _text.SetText(VideoWaitText.Write(_builder, wait));
        }

        _text.GameObject.SetActive(true);
    }
}
