using System.Text;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Shows frames per second and the draw calls of the last frame, refreshed twice a second without garbage.</summary>
internal sealed class FrameStats : Component
{
    private readonly StringBuilder _line = new(64);
    private double _since;
    private int _frames;

    public Func<int>? DrawCalls { get; set; }

    protected override void Update()
    {
        _frames++;
        _since += Time.UnscaledDeltaTime;
        if (_since < 0.5)
        {
            return;
        }

        var fps = _frames / _since;
        _frames = 0;
        _since = 0;
        _line.Clear().Append("fps ").Append((int)Math.Round(fps)).Append("   draw calls ").Append(DrawCalls?.Invoke() ?? 0);
        GetComponent<Text>()?.SetText(_line);
    }
}
