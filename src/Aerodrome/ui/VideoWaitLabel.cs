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

    /// <summary>Puts the line on <paramref name="button"/> at <paramref name="offset"/> from its top edge.</summary>
    public static VideoWaitLabel Attach(GameObject button, Func<double> wait, Vector2 offset, float width = 300)
    {
        var text = UiBuilder.Label(button.Transform, "VideoWait", "", 22, Top, offset, new Vector2(width, 34));
        text.GameObject.SetActive(false);
        var label = button.AddComponent<VideoWaitLabel>();
        label._wait = wait;
        label._text = text;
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

        _text.SetText(VideoWaitText.Write(_builder, wait));
        _text.GameObject.SetActive(true);
    }
}
