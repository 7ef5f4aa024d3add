using System.Numerics;
using System.Text;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>The "+gold" text of a paid lap: rises from the finish point, grows and fades, then goes back to its pool.</summary>
public sealed class MapEndText : Component
{
    /// <summary>How far the text rises, in scene-scale units.</summary>
    public const float Rise = 1.5f;

    public TextRenderer m_text = null!;

    private char[] m_buffer = new char[32];

    protected override void OnEnable()
    {
        Transform.Position = Vector3.Zero;
        m_text.Color = Color.White;
        m_text.Transform.LocalScale = Vector3.One;
        var tweens = Runtime.Tweens;
        float rise = Rise * (GameScene.Instance?.m_gameScale.Y ?? 1f);
        // The finish point sets the start position after this call; the tweens take their start values on
        // their first step, so the text rises from there.
        tweens.Sequence()
            .Append(tweens.To(Transform, static o => ((Transform)o).LocalPosition.Y,
                static (o, v) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { Y = v }, rise, 1.5f)
                .SetRelative().SetEase(Ease.OutQuad))
            .Join(tweens.To(m_text, static o => ((TextRenderer)o).Color.A,
                static (o, v) => ((TextRenderer)o).Color = ((TextRenderer)o).Color.WithAlpha(v), 0.5f, 1.5f)
                .SetEase(Ease.InQuad))
            .Join(m_text.Transform.ScaleTo(1.2f, 1.5f).SetEase(Ease.InQuad))
            .AppendCallback(m_finish ??= Finish)
            .SetOwner(GameObject);
    }

    private Action? m_finish;

    private void Finish() => EffectRelease.Release(GameObject);

    /// <summary>Shows "+" followed by <paramref name="s"/>.</summary>
    public void Play(string s) => Play(new StringBuilder(s));

    public void Play(StringBuilder s)
    {
        int length = s.Length + 1;
        if (m_buffer.Length < length)
        {
            m_buffer = new char[length * 2];
        }

        m_buffer[0] = '+';
        s.CopyTo(0, m_buffer.AsSpan(1), s.Length);
        m_text.SetText(m_buffer.AsSpan(0, length));
    }
}
