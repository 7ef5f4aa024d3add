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

    public float m_updateInterval = 0.5f;

    /// <summary>Real time of the last measurement, seconds.</summary>
    public double m_lastInterval;

    public int m_frames;
    public float m_fps;
    public Text? m_text;

    private readonly char[] m_buffer = new char[16];
    private Action<TextKey>? m_keyHandler;
    private bool m_shown;

    public bool IsShown => m_shown;

    protected override void Awake()
    {
        m_text ??= GetComponent<Text>();
        m_lastInterval = RealSeconds();
        m_frames = 0;
        m_keyHandler = OnKey;
        Runtime.Input.KeyDown += m_keyHandler;
        SetShown(false);
    }

    protected override void OnDestroy()
    {
        if (m_keyHandler is not null)
        {
            Runtime.Input.KeyDown -= m_keyHandler;
        }
    }

    public void SetShown(bool shown)
    {
        m_shown = shown;
        if (m_text is not null)
        {
            m_text.Enabled = shown;
        }
    }

    protected override void Update()
    {
        m_frames++;
        var now = RealSeconds();
        if (now > m_lastInterval + m_updateInterval)
        {
            m_fps = (float)(m_frames / (now - m_lastInterval));
            m_frames = 0;
            m_lastInterval = now;
        }
    }

    protected override void LateUpdate()
    {
        if (m_shown && m_text is not null && m_fps.TryFormat(m_buffer, out var written, "f2",
                System.Globalization.CultureInfo.InvariantCulture))
        {
            m_text.SetText(m_buffer.AsSpan(0, written));
        }
    }

    private void OnKey(TextKey key)
    {
        if (key == ToggleKey)
        {
            SetShown(!m_shown);
        }
    }

    private double RealSeconds() => Runtime.Clock.UnixMilliseconds / 1000.0;
}
