using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>
/// A frame-rate read-out: frames are counted all the time and turned into frames per second every
/// <see cref="updateInterval"/> seconds of real time; the text shows it with two decimals. Hidden until F3,
/// which toggles it.
/// </summary>
public sealed class ShowFPS : Component
{
    public const TextKey ToggleKey = TextKey.F3;

    public float updateInterval = 0.5f;

    /// <summary>Real time of the last measurement, seconds.</summary>
    public double lastInterval;

    public int frames;
    public float fps;
    public Text? m_text;

    private readonly char[] _buffer = new char[16];
    private Action<TextKey>? _keyHandler;
    private bool _shown;

    public bool IsShown => _shown;

    protected override void Awake()
    {
        m_text ??= GetComponent<Text>();
        lastInterval = RealSeconds();
        frames = 0;
        _keyHandler = OnKey;
        Runtime.Input.KeyDown += _keyHandler;
        SetShown(false);
    }

    protected override void OnDestroy()
    {
        if (_keyHandler is not null)
        {
            Runtime.Input.KeyDown -= _keyHandler;
        }
    }

    public void SetShown(bool shown)
    {
        _shown = shown;
        if (m_text is not null)
        {
            m_text.Enabled = shown;
        }
    }

    protected override void Update()
    {
        frames++;
        var now = RealSeconds();
        if (now > lastInterval + updateInterval)
        {
            fps = (float)(frames / (now - lastInterval));
            frames = 0;
            lastInterval = now;
        }
    }

    protected override void LateUpdate()
    {
        if (_shown && m_text is not null && fps.TryFormat(_buffer, out var written, "f2",
                System.Globalization.CultureInfo.InvariantCulture))
        {
            m_text.SetText(_buffer.AsSpan(0, written));
        }
    }

    private void OnKey(TextKey key)
    {
        if (key == ToggleKey)
        {
            SetShown(!_shown);
        }
    }

    private double RealSeconds() => Runtime.Clock.UnixMilliseconds / 1000.0;
}
