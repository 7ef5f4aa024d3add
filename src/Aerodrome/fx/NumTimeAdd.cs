using System.Numerics;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>
/// A number on a UI text that rolls to each new value over one second instead of jumping (the gold and diamond
/// counters). The four amounts are made once and reused, and the text is written from a character buffer, so a
/// roll allocates nothing per frame. A roll always ends exactly on its target.
/// </summary>
public sealed class NumTimeAdd : Component
{
    /// <summary>Seconds one roll takes.</summary>
    public const float RollSeconds = 1f;

    public Text? m_text;
    public readonly BigNumber m_number = new();
    public readonly BigNumber m_newnumber = new();
    public readonly BigNumber m_addnumber = new();
    public readonly BigNumber m_addnumberTime = new();

    /// <summary>Pulse the text at every change (the big counters of the top bar).</summary>
    public bool m_isBig;

    /// <summary>Seconds of rolling left.</summary>
    public float m_changeTime;

    private readonly char[] m_buffer = new char[AmountWriter.MaxChars];
    private SequenceHandle m_pulse;

    /// <summary>Shows <paramref name="n"/> at once, with nothing to roll.</summary>
    public void InitNumber(BigNumber n)
    {
        m_number.SetNumber(n);
        m_newnumber.SetNumber(n);
        m_changeTime = 0;
        m_text ??= GetComponent<Text>();
        WriteText();
    }

    /// <summary>Rolls from the value shown now to <paramref name="n"/> over one second.</summary>
    public void SetNumber(BigNumber n)
    {
        m_newnumber.SetNumber(n);
        m_changeTime = RollSeconds;
        if (m_newnumber.IsBiggerThan(m_number))
        {
            m_addnumber.SetNumber(m_newnumber).Minus(m_number);
        }
        else
        {
            m_addnumber.SetNumber(m_number).Minus(m_newnumber);
        }

        m_addnumber.Times(1 / RollSeconds);
        if (m_isBig)
        {
            Pulse();
        }
    }

    protected override void Awake() => m_text ??= GetComponent<Text>();

    /// <summary>Writes the value shown now again (the notation or the language changed).</summary>
    public void Refresh() => WriteText();

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Advances the roll by <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        if (m_changeTime <= 0)
        {
            return;
        }

        m_changeTime -= deltaSeconds;
        m_addnumberTime.SetNumber(m_addnumber).Times(deltaSeconds);
        if (m_newnumber.IsBiggerThan(m_number))
        {
            m_number.Add(m_addnumberTime);
            if (m_number.IsBiggerThan(m_newnumber))
            {
                m_number.SetNumber(m_newnumber);
            }
        }
        else
        {
            m_number.Minus(m_addnumberTime);
            if (m_newnumber.IsBiggerThan(m_number))
            {
                m_number.SetNumber(m_newnumber);
            }
        }

        if (m_changeTime < 0)
        {
            m_number.SetNumber(m_newnumber);
        }

        WriteText();
    }

    private void Pulse()
    {
        m_pulse.Kill();
        var tweens = Runtime.Tweens;
        m_pulse = tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.2f))
            .Append(Transform.ScaleTo(Vector3.One, 0.05f))
            .SetOwner(GameObject);
    }

    private void WriteText()
    {
        if (m_text is null)
        {
            return;
        }

        if (DataModule.Instance().Amounts.TryWrite(m_number, m_buffer, out var written))
        {
            m_text.SetText(m_buffer.AsSpan(0, written));
        }
    }
}
